/*
 * Lets SDL pull sound from a mixer: the constructor opens a stream whose callback, Feed, mixes
 * samples whenever the device wants more. A handle to the mixer travels through native code as the
 * callback's user data, so it must live as long as the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Torvane.Engine.Audio;
using Torvane.Engine.Diagnostics;
using static SDL.SDL3;

namespace Torvane.Desktop;

/// <summary>Plays a mixer on the default sound device. Without a device the game is silent. It starts paused.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int ChunkSamples = 512;

    private readonly SDL_AudioStream* m_stream;
    /// <summary>
    /// Not readonly, as Dispose changes the struct itself and would otherwise work on a copy.
    /// </summary>
    private GCHandle<Mixer> m_mixer;

    public Speaker(Mixer mixer)
    {
        m_mixer = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            m_stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(m_mixer));

        if (m_stream is null)
            Log.Warn($"Playing without sound: {SDL_GetError()}");
    }

    public void SetPaused(bool paused)
    {
        if (m_stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(m_stream) : SDL_ResumeAudioStreamDevice(m_stream);
    }

    public void Dispose()
    {
        // The stream goes first, so that no callback can still reach for the handle when it is
        // freed.
        SDL_DestroyAudioStream(m_stream);
        m_mixer.Dispose();
    }

    /// <summary>Runs on the device's own thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Whole chunks of 2048 bytes are sent, so a request is rounded up: 3000 bytes take two
        // chunks, and the stream keeps the surplus.
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
