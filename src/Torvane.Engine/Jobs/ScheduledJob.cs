namespace Torvane.Engine.Jobs;

/// <summary>One job at work, or done.</summary>
internal sealed class ScheduledJob(Task work, bool isSettled)
{
    private volatile bool m_isSettled = isSettled;

    /// <summary>Follows the work itself, unless the world settles it at a frame's start.</summary>
    public bool IsCompleted => m_isSettled && work.IsCompleted;

    public void Settle()
    {
        // Waits without throwing: the job's failure is for whoever completes it.
        Task.WaitAny(work);
        m_isSettled = true;
    }

    public void Complete()
    {
        work.GetAwaiter().GetResult();
        m_isSettled = true;
    }
}
