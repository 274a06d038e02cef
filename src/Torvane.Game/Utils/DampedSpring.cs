namespace Torvane.Game.Utils;

/// <summary>A critically damped spring: it eases a value towards a target in about the smooth time, and never past it.</summary>
public sealed class DampedSpring(float smoothTime)
{
    private const float ShortestSmoothTime = 0.0001f;

    private float m_velocity;

    public float Step(float current, float target, float seconds)
    {
        var omega = 2 / Math.Max(smoothTime, ShortestSmoothTime);
        var x = omega * seconds;

        // A polynomial close to e to the power of -x.
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var pull = (m_velocity + omega * change) * seconds;
        var result = target + (change + pull) * decay;

        var isPast = target > current == result > target;
        m_velocity = isPast ? 0 : (m_velocity - omega * pull) * decay;
        return isPast ? target : result;
    }
}
