/*
 * Finish works in place on the tape's samples and returns that same array. Rumble goes first, then
 * a tape that is not looped gets its fade, and loudness is measured last, on samples already in
 * their final shape.
 */
namespace Torvane.Engine.Audio.Synthesis;

/// <summary>The last touches, the same for every sound: no offset, the loudness asked for, and no click at the end.</summary>
internal static class Mastering
{
    private const float RumbleHertz = 25;
    private const float RumbleMemorySeconds = 0.2f;
    private const float LoudnessSeconds = 0.1f;
    private const float HighestPeak = 0.9f;
    private const float FadeOutSeconds = 0.003f;

    public static float[] Finish(Tape tape, float loudness)
    {
        RemoveRumble(tape);
        if (!tape.IsLooped)
            FadeOut(tape.Samples);

        SetLoudness(tape.Samples, loudness);
        return tape.Samples;
    }

    private static void RemoveRumble(Tape tape)
    {
        var rumble = 0f;
        tape.Process(RumbleMemorySeconds, sample =>
        {
            // Follows only the slow part of the signal, which is then subtracted.
            rumble += (sample - rumble) * (MathF.Tau * RumbleHertz / Mixer.SampleRate);
            return sample - rumble;
        });
    }

    private static void FadeOut(float[] samples)
    {
        var count = Math.Min(Tape.SampleAt(FadeOutSeconds), samples.Length);
        // The last sample is multiplied by 0, the one before by 1/count, and so on.
        for (var i = 0; i < count; i++)
            samples[^(i + 1)] *= (float)i / count;
    }

    /// <summary>A spiky sound stays quieter than was asked, rather than clip.</summary>
    private static void SetLoudness(float[] samples, float decibels)
    {
        var window = Tape.SampleAt(LoudnessSeconds);
        double energy = 0, mostEnergy = 0, peak = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i >= window ? samples[i - window] : 0;
            // A running sum of squares over the latest tenth of a second.
            energy += (samples[i] * samples[i]) - (leaving * leaving);
            mostEnergy = Math.Max(mostEnergy, energy);
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        // Silence would divide by zero below.
        if (peak == 0)
            return;

        // At -20 decibels the target is 0.1: a loudest window of 0.2 gives a gain of 0.5, but a
        // peak of 2 limits it to 0.45.
        var gain = (float)Math.Min(Math.Pow(10, decibels / 20) / Math.Sqrt(mostEnergy / window), HighestPeak / peak);
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
    }
}
