/*
 * Checks sound playback by examining the mixer's output as numbers. One Speaker object plays Beep,
 * a 400 Hz tone of one second whose peak is known. Listen mixes the next stretch of time and
 * returns its samples, so calls in a row hear consecutive stretches, and the tests change the
 * source or the master volume between them. One test only advances scene frames and never mixes.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Content;

namespace Torvane.Tests.Engine.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// The peak of a sine with an RMS of -12 dB: 10^(-12/20) = 0.251, times the square root of 2.
    /// </summary>
    private const float BeepPeak = 0.355f;

    private readonly TestScene m_scene = TestScene.Of(
        "children: { Speaker: { components: { AudioSource: { Sound: Beep } } } }",
        ("Beep.yaml", "{ asset: Sound, Loudness: -12, Tones: [{ Pitch: 400, Attack: 0.01, Hold: 0.98, Decay: 0.01 }] }"));

    private AudioSource Source => m_scene["Speaker"].Components.OfType<AudioSource>().Single();

    public void Dispose() => m_scene.Dispose();

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(0.5f, 2, 1)]
    [InlineData(1, 0.75f, 0.25f)]
    public void Volume_pitch_and_the_master_volume_shape_what_is_heard(float volume, float pitch, float master)
    {
        (Source.Volume, Source.Pitch, AudioOutput.MasterVolume) = (volume, pitch, master);
        Source.Play();

        var heard = Listen(0.4);

        Assert.Equal(BeepPeak * volume * master, heard.Max(), 0.01);
        // Counts upward zero crossings, one for each period: 400 × 2 × 0.4 = 320 at pitch 2, which
        // uses 0.8 s of the one-second sound.
        Assert.Equal(400 * pitch * 0.4, heard.Zip(heard.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 1.5);
    }

    [Fact]
    public void A_crowd_of_loud_sounds_neither_clips_nor_allocates_nor_ends_a_loop()
    {
        Source.Loop = true;
        Source.Play();
        // The voice already playing must go on looping; the copies made below are to be one-shots.
        Source.Loop = false;
        for (var i = 0; i < 5 * Mixer.MostVoices; i++)
            m_scene["Speaker"].Instantiate().Components.OfType<AudioSource>().Single().Play();

        Assert.InRange(Listen(0.5).Max(Math.Abs), 0.9, 1);

        var rest = new float[3 * Mixer.SampleRate];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        m_scene.World.Mixer.Mix(rest);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // By now 3.5 s have passed, so the one-second copies are over and the loop is heard alone
        // at its normal peak.
        Assert.Equal(BeepPeak, Listen(0.2).Max(), 0.01);
    }

    [Fact]
    public void Cutting_off_muting_and_restarting_do_not_click()
    {
        Action[] changes =
        [
            Source.Play, Source.Play, () => Source.Volume = 0, () => Source.Volume = 1,
            () => AudioOutput.MasterVolume = 0, () => AudioOutput.MasterVolume = 1, Source.Stop,
        ];
        List<float> heard = [];
        foreach (var change in changes)
        {
            change();
            // 0.05 s would be 20 whole periods of 400 Hz and put each change at the same point of
            // the wave, where a click could hide; 0.0503 s moves that point.
            heard.AddRange(Listen(0.0503));
        }

        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(b - a)).Max(), 0.01, 0.03);
        Assert.Equal(0, heard[^1]);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void Only_a_one_shot_that_rings_out_outlives_its_object(bool ringsOut, bool loop, bool isHeard)
    {
        (Source.RingsOut, Source.Loop) = (ringsOut, loop);
        Source.Play();
        Listen(0.1);

        m_scene["Speaker"].DestroyNow();
        Listen(0.02);

        Assert.Equal(isHeard, Listen(0.1).Max() > 0);
    }

    [Fact]
    public void Playing_follows_the_real_clock_and_the_pitch_with_nobody_listening()
    {
        Source.PlayOnEnable = true;
        Source.Enabled = false;
        Source.Play();
        Assert.False(Source.IsPlaying);

        Source.Enabled = true;
        m_scene.Frame(0.5);
        Source.Pitch = 0.5f;
        // Half a second of the sound is left, and takes 1 s at pitch 0.5: still playing after 0.99
        // s, over after 1.01 s.
        m_scene.Frame(0.99);
        Assert.True(Source.IsPlaying);

        m_scene.Frame(0.02);
        Assert.False(Source.IsPlaying);
        Assert.Equal(["Beep"], m_scene.SoundsStarted);
    }

    [Fact]
    public void A_sound_played_before_it_is_synthesised_is_heard_from_its_start()
    {
        Source.Play();
        var heard = new float[256];

        m_scene.World.Mixer.Mix(heard);
        Assert.All(heard, sample => Assert.Equal(0, sample));

        var whole = Source.Sound!.Recording.Heard;
        m_scene.World.Mixer.Mix(heard);
        Assert.Equal(whole[..heard.Length], heard);
    }

    private float[] Listen(double seconds)
    {
        // A sound not yet synthesised is mixed as silence, so synthesis is forced first. The test
        // of that silence calls Mix itself for this reason.
        _ = Assets.Load<Sound>("Beep").Recording.Heard;
        var samples = new float[(int)(seconds * Mixer.SampleRate)];
        m_scene.World.Mixer.Mix(samples);
        return samples;
    }
}
