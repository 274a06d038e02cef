namespace Torvane.Engine.Jobs;

public static class JobExtensions
{
    /// <summary>Starts a copy of the job on a worker thread. Ask the handle whether it is done; the caller never waits.</summary>
    public static JobHandle Schedule<T>(this T job)
        where T : struct, IJob => World.Current.Jobs.Schedule(job.Execute);
}
