namespace Torvane.Engine.Audio;

/// <summary>Adds up the sounds that a world is playing. It does no work until somebody asks it for samples.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    internal const int MostVoices = 32;

    /// <summary>Voices that were cut off need a moment to fade, so there is room for them besides.</summary>
    private const int Capacity = 2 * MostVoices;

    private readonly Lock m_lock = new();
    private readonly List<Voice> m_voices = new(Capacity);
    private Limiter m_limiter;
    private SmoothGain m_master;

    /// <summary>Raised on the main thread, whether or not anybody listens to the mix.</summary>
    internal event Action<Sound>? SoundStarted;

    internal float MasterVolume { get; set; } = 1;

    /// <summary>Overwrites <paramref name="samples"/> with the next mono samples, all within ±1. Safe on any thread.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (m_lock)
        {
            foreach (var voice in m_voices)
                voice.AddTo(samples);

            m_voices.RemoveAll(static voice => voice.IsFinished);

            var masterVolume = MasterVolume;
            foreach (ref var sample in samples)
                sample = m_limiter.Limit(sample) * m_master.Next(masterVolume);
        }
    }

    internal void Start(Sound sound, Voice voice)
    {
        SoundStarted?.Invoke(sound);
        lock (m_lock)
        {
            MakeRoom();
            m_voices.Add(voice);
        }
    }

    /// <summary>The oldest one-shot gives way first: it has mostly died away, and a loop would never come back.</summary>
    private void MakeRoom()
    {
        var sounding = 0;
        foreach (var voice in m_voices)
            sounding += voice.IsReleased ? 0 : 1;

        if (sounding >= MostVoices)
        {
            var oneShot = m_voices.Find(static old => !old.IsReleased && !old.Loops);
            (oneShot ?? m_voices.First(static old => !old.IsReleased)).Release();
        }

        if (m_voices.Count >= Capacity)
            m_voices.RemoveAt(m_voices.FindIndex(static old => old.IsReleased));
    }
}
