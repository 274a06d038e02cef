using Torvane.Engine.Timing;

namespace Torvane.Engine.Audio.Synthesis;

/// <summary>Computes one strike of a tone; for a steady tone, one turn of its loop and an overlap to hide the seam.</summary>
internal sealed class Oscillator(Tone tone, Note note, float? loopSeconds, RandomGenerator chance)
{
    public const float SeamSeconds = 0.05f;

    private const float SampleSeconds = 1f / Mixer.SampleRate;
    private const int SamplesPerRetune = 8;
    private const float HighestStep = 0.45f;
    private const float Semitone = 0.0595f;

    private readonly float m_seconds = loopSeconds ?? (tone.Attack + tone.Hold + note.Held + tone.Decay);
    private readonly float[] m_ratios = [.. tone.Chord.Select(interval => Tuning.Ratio(interval + note.Semitones))];
    private readonly double[] m_steps = new double[tone.Chord.Length];
    private readonly double[] m_cycles = new double[tone.Chord.Length];
    private Filter m_lowPass;
    private Filter m_highPass;
    private float m_lastDriven;

    /// <summary>
    /// Adds the strike to the tape as it is computed: a song has hundreds of strikes, and an array for each would pile up
    /// tens of megabytes before a collection. The whole strike is computed even past the tape's end, so that the noise
    /// draws as many numbers as ever.
    /// </summary>
    public void RecordOn(Tape tape, double start, float volume)
    {
        var count = Tape.SampleAt(m_seconds) + (tone.Steady ? Tape.SampleAt(SeamSeconds) : 0);
        var place = tape.PlaceOf(start);
        for (var i = 0; i < count; i++)
        {
            var time = i * SampleSeconds;
            if (i % SamplesPerRetune == 0)
                Retune(time);

            var level = tone.Steady ? SeamLevel(time) : StruckLevel(time);
            var wave = tone.Wave == Wave.Noise ? chance.Range(-1f, 1f) : NextChord(brightness: tone.Steady ? 1 : level);
            var dip = tone.Tremolo is { } tremolo ? tremolo.Depth * (1 - Swing(tremolo, time)) / 2 : 0;
            place = tape.AddAt(place, Filtered(Driven(wave)) * level * (1 - dip), volume);
        }
    }

    private static float Shape(Wave wave, float phase, float step) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 1 - (4 * MathF.Abs(((phase + 0.25f) % 1) - 0.5f)),
        Wave.Saw => Saw(phase, step),
        _ => Saw((phase + 0.5f) % 1, step) - Saw(phase, step),
    };

    /// <summary>The jump is rounded over two samples; a sharp one would fold back as tuneless whistles.</summary>
    private static float Saw(float phase, float step)
    {
        var (after, before) = (MathF.Max(0, 1 - (phase / step)), MathF.Max(0, 1 - ((1 - phase) / step)));
        return (2 * phase) - 1 + (after * after) - (before * before);
    }

    private void Retune(float time)
    {
        var progress = time / (tone.Glide > 0 ? tone.Glide : m_seconds);
        var hertz = tone.Pitch.At(progress);
        var bend = tone.Vibrato is { } vibrato ? 1 + (vibrato.Depth * Semitone * Swing(vibrato, time)) : 1;
        for (var i = 0; i < m_steps.Length; i++)
            m_steps[i] = Math.Min(FitToLoop(hertz * m_ratios[i]) * bend / Mixer.SampleRate, HighestStep);

        if (tone.LowPass is { } lowPass)
            m_lowPass.Tune(lowPass.At(progress), tone.Resonance);

        if (tone.HighPass is { } highPass)
            m_highPass.Tune(highPass.At(progress), tone.Resonance);
    }

    private float Swing(Wobble wobble, float time) => (float)Math.Sin(Math.Tau * FitToLoop(wobble.Rate) * time);

    /// <summary>With a whole number of cycles in the loop, the end is in step with the start.</summary>
    private double FitToLoop(double hertz) => tone.Steady ? Math.Max(1, Math.Round(hertz * m_seconds)) / m_seconds : hertz;

    private float StruckLevel(float time)
    {
        if (time < tone.Attack)
            return float.Sin(MathF.PI / 2 * time / tone.Attack);

        var left = Math.Clamp((m_seconds - time) / tone.Decay, 0, 1);
        return left * left * left;
    }

    /// <summary>Two waves in step add up by amplitude, and two noises by power.</summary>
    private float SeamLevel(float time)
    {
        var level = Math.Clamp(MathF.Min(time, m_seconds + SeamSeconds - time) / SeamSeconds, 0, 1);
        return tone.Wave == Wave.Noise ? MathF.Sqrt(level) : level;
    }

    private float NextChord(float brightness)
    {
        var sum = 0f;
        for (var i = 0; i < m_cycles.Length; i++)
        {
            var cycles = m_cycles[i];
            if (tone.Fm is { } fm)
                cycles += fm.Depth * brightness * Math.Sin(Math.Tau * fm.Rate * cycles) / Math.Tau;

            sum += Shape(tone.Wave, (float)(cycles - Math.Floor(cycles)), (float)m_steps[i]);
            m_cycles[i] += m_steps[i];
        }

        return sum / m_cycles.Length;
    }

    /// <summary>The curve x / √(1 + x²), averaged since the last sample so that its overtones hardly fold back.</summary>
    private float Driven(float sample)
    {
        if (tone.Drive == 0)
            return sample;

        var (last, now) = (m_lastDriven, sample * (1 + tone.Drive));
        m_lastDriven = now;
        return (last + now) / (MathF.Sqrt(1 + (last * last)) + MathF.Sqrt(1 + (now * now)));
    }

    private float Filtered(float sample)
    {
        if (tone.LowPass is not null)
            sample = m_lowPass.Split(sample).Low;

        return tone.HighPass is not null ? m_highPass.Split(sample).High : sample;
    }
}
