namespace Torvane.Engine.Jobs;

/// <summary>
/// Work for a worker thread. It is copied when it is scheduled, and sees no world there: time, chance, content and the
/// scene stay on the main thread, so a job reads only what it was given and writes only its own arrays.
/// </summary>
public interface IJob
{
    void Execute();
}
