/*
 * Collects callbacks posted through the context in a queue and runs them in order when RunPosted
 * is called, logging a failed one and going on.
 */
using System.Collections.Concurrent;
using Torvane.Engine.Diagnostics;

namespace Torvane.Engine.Timing;

/// <summary>Brings awaited code back to the game's thread.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> m_posted = new();

    public override void Post(SendOrPostCallback d, object? state) => m_posted.Enqueue((d, state));

    public void RunPosted()
    {
        // The count is read once, so work that a callback posts waits for the next call.
        for (var count = m_posted.Count; count > 0 && m_posted.TryDequeue(out var work); count--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }
}
