namespace Torvane.Engine.Jobs;

/// <summary>A scheduled job. The default handle stands for a job that is done.</summary>
public readonly struct JobHandle
{
    private readonly ScheduledJob? m_job;

    internal JobHandle(ScheduledJob job) => m_job = job;

    /// <summary>Never waits. Where the host repeats runs exactly, it turns true at the first frame after scheduling.</summary>
    public bool IsCompleted => m_job?.IsCompleted ?? true;

    /// <summary>Waits for the job if it is still at work, and throws what it threw.</summary>
    public void Complete() => m_job?.Complete();
}
