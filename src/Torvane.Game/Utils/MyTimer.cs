using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Game.Utils;

/// <summary>Counts down on the wall clock from a given start, so a stored start resumes across pauses and restarts.</summary>
public sealed class MyTimer : Component
{
    private double m_totalSecondsStart;
    private double m_duration;
    private Action? m_onFinished;
    private Action? m_onSecondPassed;
    private double m_period = 1;
    private double m_elapsedSeconds;
    private string m_name = "";

    /// <summary>
    /// Identifies the countdown that is running. A routine's own handle will not do: a countdown can end, and start
    /// its successor, before that handle has been returned.
    /// </summary>
    private object? m_countdown;

    /// <summary>Still true while the finishing callback runs, and while the object is inactive.</summary>
    public bool TimerStarted => m_countdown is not null;

    /// <summary>The seconds that remain, despite the name.</summary>
    public double ElapsedSeconds => m_elapsedSeconds;

    public double TotalDuration => m_duration;

    private double Remaining => m_totalSecondsStart + m_duration - Timestamp.Now;

    public void Init(double totalSecondsStart, double duration, Action? onFinished, Action? onSecondPassed, double period = 1)
    {
        m_totalSecondsStart = totalSecondsStart;
        m_duration = duration;
        m_onFinished = onFinished;
        m_onSecondPassed = onSecondPassed;
        m_period = period;
    }

    /// <summary>Starts or restarts the countdown. One whose end has passed already finishes within this call.</summary>
    public void StartTiming(string name = "")
    {
        if (m_duration <= 0)
            return;

        StopTiming();
        m_name = name;
        m_countdown = new object();

        // On an inactive object the countdown begins with the activation.
        if (Owner.IsActiveInScene)
            StartRoutine(CountDown(m_countdown, m_onFinished, m_onSecondPassed));
    }

    public void StopTiming()
    {
        StopAllRoutines();
        m_countdown = null;
    }

    /// <summary>A countdown that was stopped, or has finished, stays so.</summary>
    protected override void OnEnable()
    {
        if (m_countdown is not null)
            StartTiming(m_name);
    }

    private IEnumerator<Wait> CountDown(object countdown, Action? onFinished, Action? onSecondPassed)
    {
        var tickMark = m_elapsedSeconds = Remaining;
        while (m_elapsedSeconds > 0)
        {
            yield return Wait.NextFrame;

            m_elapsedSeconds = Math.Max(Remaining, 0);
            if (Math.Abs(Remaining - tickMark) > m_period)
            {
                tickMark -= m_period;
                onSecondPassed.SafeInvoke();
                if (m_countdown != countdown)
                    yield break;
            }
        }

        m_elapsedSeconds = 0;
        onFinished.SafeInvoke();

        // A countdown started by the callback stays the tracked one.
        if (m_countdown == countdown)
            m_countdown = null;
    }
}
