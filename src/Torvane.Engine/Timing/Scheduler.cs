/*
 * Keeps routines in a list and delays in a queue ordered by real wake time. Resume steps routines
 * due by frame and game time, drops stopped ones, completes due delays, then runs posted
 * callbacks. ResumeSteps handles only routines that wait in physics steps.
 */
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Timing;

/// <summary>Resumes routines and awaited delays when they fall due.</summary>
internal sealed class Scheduler(GameClock clock)
{
    private readonly List<Routine> m_routines = [];
    private readonly PriorityQueue<Sleeper, (double WakeTime, long Ticket)> m_sleepers = new();
    private long m_nextTicket;

    public MainThreadContext MainThread { get; } = new();

    public void Start(Routine routine)
    {
        m_routines.Add(routine);
        routine.Step(clock);
    }

    public Task After(double realSeconds, Entity? owner)
    {
        var sleeper = new Sleeper(new TaskCompletionSource(), clock.Frame, owner);
        // The ticket makes delays with equal wake times complete in the order they were requested.
        m_sleepers.Enqueue(sleeper, (clock.Real + realSeconds, m_nextTicket++));
        return sleeper.Completion.Task;
    }

    public void Resume()
    {
        // Indexed because a step may start another routine, and adding to the list would break a
        // foreach.
        for (var i = 0; i < m_routines.Count; i++)
        {
            if (m_routines[i].IsDue(clock))
                m_routines[i].Step(clock);
        }

        m_routines.RemoveAll(static routine => !routine.IsRunning);
        WakeSleepers();
        MainThread.RunPosted();
    }

    /// <summary>Within a physics step: the routines that wait in steps and are due at this one.</summary>
    public void ResumeSteps()
    {
        for (var i = 0; i < m_routines.Count; i++)
        {
            if (m_routines[i].IsDueAtStep(clock))
                m_routines[i].Step(clock);
        }
    }

    private void WakeSleepers()
    {
        // A zero delay is due by time at once; the frame check holds it until a later frame.
        while (m_sleepers.TryPeek(out var sleeper, out var due) && due.WakeTime <= clock.Real && sleeper.Frame < clock.Frame)
        {
            m_sleepers.Dequeue();
            // With a destroyed owner the task is dropped uncompleted, so its awaiter never
            // resumes.
            if (sleeper.Owner is null || sleeper.Owner.IsAlive())
                sleeper.Completion.SetResult();
        }
    }

    private readonly record struct Sleeper(TaskCompletionSource Completion, int Frame, Entity? Owner);
}
