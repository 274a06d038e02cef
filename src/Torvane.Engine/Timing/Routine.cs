using Torvane.Engine.Diagnostics;

namespace Torvane.Engine.Timing;

/// <summary>A running routine: an iterator that takes at most one step a frame.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> m_steps;
    private int m_lastFrame;
    private double m_wakeTime;

    internal Routine(IEnumerator<Wait> steps) => m_steps = steps;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal bool IsDue(GameClock clock) => IsRunning && clock.Frame > m_lastFrame && clock.Now >= m_wakeTime;

    internal void Step(GameClock clock)
    {
        m_lastFrame = clock.Frame;
        try
        {
            if (m_steps.MoveNext())
                m_wakeTime = clock.Now + m_steps.Current.GameSeconds;
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }
}
