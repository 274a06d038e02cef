using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Timing;

/// <summary>
/// Awaitable pauses in real time that resume on the main thread. Unlike a routine they outlast deactivation;
/// given an owner, they never resume once that owner is destroyed.
/// </summary>
public static class Delay
{
    /// <summary>Does not pause at all for 0 or less.</summary>
    public static Task Milliseconds(int milliseconds, Entity? owner = null) =>
        milliseconds <= 0 ? Task.CompletedTask : World.Current.Scheduler.After(milliseconds / 1000.0, owner);

    public static Task NextFrame(Entity? owner = null) => World.Current.Scheduler.After(0, owner);

    /// <summary>Lets an asynchronous operation run unattended; if it fails, the log says so.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
