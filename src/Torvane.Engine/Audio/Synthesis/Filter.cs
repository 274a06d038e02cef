/*
 * Tune sets the coefficients and Split carries two state values from sample to sample, so one
 * filter serves one signal, in order.
 */
namespace Torvane.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable however fast its cut-off moves.</summary>
internal struct Filter
{
    private float m_tuning;
    private float m_damping;
    private float m_bandState;
    private float m_lowState;

    public void Tune(float hertz, float resonance) =>
        (m_tuning, m_damping) = (MathF.Tan(MathF.PI * hertz / Mixer.SampleRate), 1 / resonance);

    public (float Low, float High) Split(float sample)
    {
        // Band and low both depend on this high, so the division solves for all three at once.
        var high = (sample - ((m_tuning + m_damping) * m_bandState) - m_lowState) / (1 + (m_tuning * (m_tuning + m_damping)));
        var band = (m_tuning * high) + m_bandState;
        var low = (m_tuning * band) + m_lowState;
        (m_bandState, m_lowState) = (band + (m_tuning * high), low + (m_tuning * band));
        return (low, high);
    }
}
