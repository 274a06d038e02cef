namespace Torvane.Engine.Jobs;

/// <summary>
/// Runs one world's jobs on the thread pool. With <paramref name="finishByNextFrame"/> each frame first waits for the
/// jobs scheduled before it, so that a job is seen to end at the same frame in every run.
/// </summary>
internal sealed class JobRunner(bool finishByNextFrame)
{
    private readonly List<ScheduledJob> m_unsettled = [];

    public JobHandle Schedule(Action execute)
    {
        var job = new ScheduledJob(Task.Run(() => World.RunOutside(execute)), isSettled: !finishByNextFrame);
        if (finishByNextFrame)
            m_unsettled.Add(job);

        return new JobHandle(job);
    }

    public void BeginFrame()
    {
        foreach (var job in m_unsettled)
            job.Settle();

        m_unsettled.Clear();
    }
}
