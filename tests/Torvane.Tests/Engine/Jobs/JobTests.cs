/*
 * Checks that a scheduled job runs on another thread, that its failure comes out at Complete, and
 * that a JobArray holds data until it is released.
 */
using Torvane.Engine.Jobs;
using Torvane.Engine.Timing;

namespace Torvane.Tests.Engine.Jobs;

public class JobTests
{
    [Fact]
    public void A_job_runs_off_the_main_thread_and_the_headless_host_sees_it_done_at_the_next_frame()
    {
        using var scene = TestScene.Empty();
        using var thread = new JobArray<int>(1);

        var handle = new RecordThread { Thread = thread }.Schedule();
        var polls = 0;
        // The job counts as done only once a frame has been played, so one poll is expected; the
        // limit of ten keeps a failure from looping forever.
        for (; !handle.IsCompleted && polls < 10; polls++)
            scene.Frame();

        handle.Complete();
        Assert.Equal(1, polls);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread[0]);
    }

    [Fact]
    public void A_job_sees_no_world_and_completing_it_throws_what_it_threw()
    {
        using var scene = TestScene.Empty();

        // Time.Now needs a world and a job has none, so the job throws, and the exception is kept
        // until Complete.
        var handle = new ReadTime().Schedule();

        Assert.Contains("No world", Assert.Throws<InvalidOperationException>(handle.Complete).Message);
    }

    [Fact]
    public void An_array_starts_cleared_or_copied_and_cannot_be_used_once_released()
    {
        // Has no using, as the test releases it itself.
        var copied = new JobArray<int>([4, 5, 6]);
        using var cleared = new JobArray<int>(3);
        cleared[1] = 7;
        Assert.Equal([4, 5, 6], copied.AsSpan().ToArray());
        Assert.Equal([0, 7, 0], cleared.AsSpan().ToArray());

        copied.Dispose();
        Assert.Throws<ObjectDisposedException>(() => copied[0]);
    }

    private struct RecordThread : IJob
    {
        public JobArray<int> Thread;

        public readonly void Execute() => Thread[0] = Environment.CurrentManagedThreadId;
    }

    private struct ReadTime : IJob
    {
        public readonly void Execute() => _ = Time.Now;
    }
}
