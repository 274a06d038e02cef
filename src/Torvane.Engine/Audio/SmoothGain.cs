namespace Torvane.Engine.Audio;

/// <summary>A gain from 0 to 1 that starts at its first target and slides to later ones, because a jump would click.</summary>
internal struct SmoothGain
{
    private const float SlideSeconds = 0.01f;
    private const float LargestStep = 1 / (SlideSeconds * Mixer.SampleRate);

    private float? m_level;

    public readonly bool IsSilent => m_level is null or 0;

    public float Next(float target)
    {
        target = target > 0 ? MathF.Min(target, 1) : 0;
        var level = m_level ?? target;
        level = Math.Clamp(target, level - LargestStep, level + LargestStep);
        m_level = level;
        return level;
    }
}
