/*
 * Checks how sound recipes turn into samples: the shipped ones for level and clean ends, small
 * made-up ones for smooth loops, repeatable results and error messages. Each test opens a scene,
 * whose content Assets then loads from, and the samples are read from the sound's Recording.
 * LargestStep, the biggest jump between neighbouring samples, is the measure for clicks.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Content;

namespace Torvane.Tests.Engine.Audio;

public class SoundTests
{
    [Fact]
    public void Every_shipped_sound_is_audible_in_range_and_free_of_clicks_at_its_ends()
    {
        using var scene = TestScene.Empty();
        var sounds = Assets.LoadAll<Sound>("Sounds");

        Assert.NotEmpty(sounds);
        Assert.All(sounds, sound =>
        {
            var samples = sound.Recording.Heard;
            Assert.Equal(sound.Length, (double)samples.Length / Mixer.SampleRate, 0.001);
            Assert.InRange(samples.Max(Math.Abs), 0.02, 0.901);
            Assert.Equal(0, samples.Average(), 0.005);
            // A seamless sound may be anywhere in its wave at its ends, so the jump from last to
            // first sample is compared with the steps just before it; other sounds must begin and
            // end near silence.
            if (sound.IsSeamless)
                Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 1.5 * LargestStep(samples[^500..]));
            else
                Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.01);
        });
    }

    [Theory]
    [InlineData("LoopLength: 0.5, Tones: [{ Steady: true, Pitch: 101, Vibrato: { Rate: 3 } }]")]
    [InlineData("LoopLength: 0.5, Echo: { Delay: 0.13 }, Tones: [{ Steady: true, Pitch: 101 }]")]
    [InlineData("LoopLength: 0.5, Tones: [{ Pitch: 101, Delay: 0.4, Attack: 0.05, Hold: 0.2 }]")]
    [InlineData("Song: { Tracks: { a: { Instrument: [{ Attack: 0.05, Hold: 0.2 }], Patterns: { p: . . . G2 }, Order: [p] } } }")]
    public void A_loop_carries_its_end_smoothly_into_its_start(string recipe)
    {
        using var scene = TestScene.Of("children:", ("Hum.yaml", $"{{ asset: Sound, {recipe} }}"));
        var samples = Assets.Load<Sound>("Hum").Recording.Heard;
        var peak = samples.Max();

        // Two copies end to end put the seam inside the array. The recipes make it hard: 101 Hz
        // has 50.5 periods in 0.5 s, and a tone of 0.4 + 0.05 + 0.2 = 0.65 s runs past the end.
        Assert.InRange(LargestStep([.. samples, .. samples]), 0, 0.02 * peak);
        Assert.InRange(samples[..500].Max(), 0.9 * peak, peak);
        Assert.InRange(samples[1000..1500].Max(), 0.9 * peak, peak);
    }

    [Fact]
    public void A_recipe_always_gives_the_same_samples_and_worlds_share_them()
    {
        static short[] Samples(string path)
        {
            using var scene = TestScene.Of("children:", ("Copy.yaml", "extends: Sounds/UI/Coins"));
            return Assets.Load<Sound>(path).Recording.Samples;
        }

        // Same demands one array for both worlds; Equal below compares contents, as Copy reaches
        // the same recipe by another path.
        Assert.Same(Samples("Sounds/UI/Coins"), Samples("Sounds/UI/Coins"));
        Assert.Equal(Samples("Sounds/UI/Coins"), Samples("Copy"));
    }

    [Theory]
    [InlineData("Loudness: -10", 1, "either 'Tones' or 'Song'")]
    [InlineData("Tones:\n- {}\n- { Decay: -1 }", 4, "'Decay' must be")]
    [InlineData("Tones:\n- { Pitch: [440, 0] }", 3, "'0' is not from")]
    [InlineData("Tones: [{ Steady: true }]", 1, "needs 'LoopLength'")]
    [InlineData("Tones: [{}]\nEcho: { Feedback: 1 }", 3, "'Feedback' must be")]
    [InlineData("Song:\n Tracks:\n  a: { Patterns: { p: C4 H4 } }", 4, "'H4' is not a note")]
    [InlineData("Song:\n Tracks:\n  a: { Patterns: { p: . - } }", 4, "no note to hold")]
    [InlineData("Song:\n Tracks:\n  a: { Instrument: [{}], Order: [q] }", 4, "no pattern 'q'")]
    [InlineData(
        "Song:\n Tracks:\n  a: { Instrument: [{}], Patterns: &p { p: x . }, Order: [p] }\n" +
        "  b: { Instrument: [{}], Patterns: *p, Order: [p, p] }",
        2,
        "the track 'b' has 1 beats")]
    public void A_bad_recipe_is_reported_with_its_file_and_line(string recipe, int line, string problem)
    {
        using var scene = TestScene.Of("children:", ("Bad.yaml", $"asset: Sound\n{recipe}"));

        var message = Assert.Throws<ContentException>(() => Assets.Load<Sound>("Bad")).Message;

        Assert.StartsWith($"Bad.yaml:{line}:", message);
        Assert.Contains(problem, message);
    }

    /// <summary>
    /// Needs at least two samples, as Max throws on an empty sequence.
    /// </summary>
    private static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();
}
