namespace Torvane.Engine.Audio;

/// <summary>One playing of a recording. The main thread turns its knobs, and the sound device's thread reads it out.</summary>
internal sealed class Voice(Recording recording, bool loops)
{
    private SmoothGain m_gain;
    private double m_position;

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Loops => loops;

    public bool IsReleased { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>Fades out within milliseconds.</summary>
    public void Release() => IsReleased = true;

    /// <summary>Until its recording is made the voice waits at the start, so a first play is late, not lost.</summary>
    public void AddTo(Span<float> mix)
    {
        if (IsReleased && m_gain.IsSilent)
            IsFinished = true;
        else if (recording.Poll() is { } samples)
            IsFinished = !Read(samples, mix);
    }

    private bool Read(short[] samples, Span<float> mix)
    {
        var (volume, pitch) = (IsReleased ? 0 : Volume, Pitch);

        // A loop has no attack of its own, so it comes in from silence.
        if (loops && m_position == 0)
            m_gain.Next(0);

        foreach (ref var sample in mix)
        {
            if (m_position >= samples.Length)
            {
                if (!loops || samples.Length == 0)
                    return false;

                m_position %= samples.Length;
            }

            var index = (int)m_position;
            var next = index + 1 < samples.Length ? samples[index + 1] : samples[0];
            var heard = float.Lerp(samples[index] * Recording.Step, next * Recording.Step, (float)(m_position - index));
            sample += heard * m_gain.Next(volume);
            m_position += pitch;
        }

        return true;
    }
}
