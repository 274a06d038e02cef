namespace Torvane.Engine.Audio;

/// <summary>Turns a signal down at once when it would clip, and lets it back up slowly. Quiet signals pass untouched.</summary>
internal struct Limiter
{
    private const float Ceiling = 0.95f;
    private const float RecoverySeconds = 0.25f;
    private const float Recovery = 1 - (1 / (RecoverySeconds * Mixer.SampleRate));

    private float m_peak;

    public float Limit(float sample)
    {
        m_peak = MathF.Max(MathF.Abs(sample), MathF.Max(m_peak * Recovery, Ceiling));
        return sample * (Ceiling / m_peak);
    }
}
