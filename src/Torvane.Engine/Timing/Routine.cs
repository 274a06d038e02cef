using Torvane.Engine.Diagnostics;

namespace Torvane.Engine.Timing;

/// <summary>A running routine: an iterator that takes at most one step a frame, or one a physics step while it waits in steps.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> m_steps;
    private int m_lastFrame;
    private double m_wakeTime;

    /// <summary>The physics step at which it wakes; below 0 while it waits by the frame.</summary>
    private long m_wakeStep = -1;

    internal Routine(IEnumerator<Wait> steps) => m_steps = steps;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal bool IsDue(GameClock clock) => IsRunning && m_wakeStep < 0 && clock.Frame > m_lastFrame && clock.Now >= m_wakeTime;

    internal bool IsDueAtStep(GameClock clock) => IsRunning && m_wakeStep >= 0 && clock.Step >= m_wakeStep;

    internal void Step(GameClock clock)
    {
        m_lastFrame = clock.Frame;
        try
        {
            if (!m_steps.MoveNext())
                Stop();
            else if (m_steps.Current.PhysicsSteps > 0)
                m_wakeStep = clock.Step + m_steps.Current.PhysicsSteps;
            else
                (m_wakeStep, m_wakeTime) = (-1, clock.Now + m_steps.Current.GameSeconds);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }
}
