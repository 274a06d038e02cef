/*
 * Checks when wait routines, delayed calls and countdowns call back, in a scene whose time moves
 * only as the test plays it. Count is the usual callback, so m_calls tells how often something
 * ran, and FramesTaken uses it to tell how soon. Host carries a MyTimer that serves both as the
 * object on which routines and AsyncManager timers run and as a countdown in its own right.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Utils;

namespace Torvane.Tests.Game.Utils;

public sealed class WaitingTests : IDisposable
{
    private const double Quarter = 0.25;

    private readonly TestScene m_scene = TestScene.Of("children: { Host: { components: { MyTimer: {} } } }");
    private int m_calls;

    private MyTimer Host => m_scene["Host"].Require<MyTimer>();

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void Wait_routines_call_back_after_their_number_of_frames()
    {
        m_scene.Frame(Quarter);

        // A wait of 0.001 seconds is over within StartRoutine, while a slightly longer one needs a
        // frame. At a quarter second a frame, one second takes four.
        Assert.Equal(0, FramesTaken(CommonCoroutines.WaitSecs(0.001f, Count)));
        Assert.Equal(1, FramesTaken(CommonCoroutines.WaitSecs(0.0011f, Count)));
        Assert.Equal(4, FramesTaken(CommonCoroutines.WaitSecs(1, Count)));
        Assert.Equal(0, FramesTaken(CommonCoroutines.WaitNFrames(0, Count)));
        Assert.Equal(2, FramesTaken(CommonCoroutines.WaitTwoFrames(Count)));
        Assert.Equal(0, FramesTaken(CommonCoroutines.WaitUntil(() => true, Count, null, 1)));
        Assert.Equal(4, FramesTaken(CommonCoroutines.WaitUntil(() => false, null, Count, 1)));
    }

    [Fact]
    public void Stopped_game_time_and_deactivation_hold_a_routine_but_not_a_delayed_call()
    {
        var doomed = SceneObject.Create("Doomed");
        // The callbacks add 100, 1 and 10, so the total shows which of them ran.
        Host.StartRoutine(CommonCoroutines.WaitSecs(1, () => m_calls += 100));
        _ = AsyncManager.ExecuteAtGameObject(Count, Host, 2);
        _ = AsyncManager.ExecuteAtGameObject(() => m_calls += 10, doomed, 2);
        doomed.Destroy();

        Time.Scale = 0;
        m_scene.Play(1.9);
        Assert.Equal(0, m_calls);

        Time.Scale = 1;
        Host.Owner.Active = false;
        // Together with the 1.9 seconds at zero scale this passes the delay of 2, so the delayed
        // call runs although its host is inactive.
        m_scene.Play(0.2);
        Host.Owner.Active = true;
        // Long enough for the one-second routine, yet the total stays 1: activating the host does
        // not bring the routine back.
        m_scene.Play(2);
        Assert.Equal(1, m_calls);
    }

    [Fact]
    public void A_failing_delayed_call_is_logged_and_does_not_propagate()
    {
        var task = AsyncManager.Execute(() => throw new InvalidOperationException("Lost no more"), 0.1f);
        m_scene.Play(0.2);

        Assert.True(task.IsCompletedSuccessfully);
        m_scene.TakeError("Lost no more");
    }

    [Fact]
    public void A_whole_second_countdown_takes_new_values_and_can_be_stopped()
    {
        List<int> seen = [];
        AsyncManager.UpdateTimer(9, Host, seen.Add, Count, updateOnPause: false);
        m_scene.Play(0.5);
        AsyncManager.StopTimer(Host);
        AsyncManager.UpdateTimer(5, Host, seen.Add, Count, updateOnPause: false);
        AsyncManager.UpdateTimer(2, Host, seen.Add, Count, updateOnPause: false);
        m_scene.Play(4);

        // 9 and 5 are reported at once. The 2 replaces the value of a running timer and is not
        // reported itself, so 1 comes next.
        Assert.Equal([9, 5, 1, 0], seen);
        Assert.Equal(1, m_calls);
        Assert.False(AsyncManager.IsTimer(Host));
    }

    [Fact]
    public void A_timer_catches_up_one_tick_a_frame_and_resumes_against_the_same_end()
    {
        var finished = false;
        Host.Init(Timestamp.Now, 10, () => finished = true, Count, 1);
        Host.StartTiming("test");

        m_scene.Frame(3.5);
        // Three whole seconds have passed but a frame gives one tick, so the other two come in the
        // frames below.
        Assert.Equal(1, m_calls);
        m_scene.Frames(5);
        Assert.Equal(3, m_calls);

        Host.Owner.Active = false;
        // The end at 10 seconds passes while the host is inactive; finishing waits for activation,
        // which then does it without a frame.
        m_scene.Frame(7);
        Assert.True(Host.TimerStarted && !finished);

        Host.Owner.Active = true;
        Assert.True(finished && !Host.TimerStarted);
    }

    [Fact]
    public void A_stopped_countdown_stays_stopped_when_its_object_is_activated_again()
    {
        Host.Init(Timestamp.Now, 2, Count, null, 1);
        Host.StartTiming("test");
        Host.Owner.Active = false;
        Host.StopTiming();
        m_scene.Frame(5);

        Host.Owner.Active = true;
        m_scene.Frames(2);

        Assert.Equal(0, m_calls);
        Assert.False(Host.TimerStarted);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-60)]
    public void A_countdown_started_from_the_finishing_callback_stays_the_tracked_one(double startOffset)
    {
        // With an offset of -60 the countdown was over 59 seconds before it is started, so it has
        // already run out at StartTiming.
        Host.Init(Timestamp.Now + startOffset, 1, Restart, null, 1);
        Host.StartTiming("first");
        m_scene.Play(2);
        Assert.True(Host.TimerStarted);

        // Must stop the second countdown: if the finishing code had lost track of it, Count would
        // run within the 10 seconds.
        Host.StopTiming();
        m_scene.Play(10);
        Assert.Equal(0, m_calls);

        void Restart()
        {
            Assert.True(Host.TimerStarted);
            Host.Init(Timestamp.Now, 5, Count, null, 1);
            Host.StartTiming("second");
        }
    }

    private void Count() => m_calls++;

    private int FramesTaken(IEnumerator<Wait> routine)
    {
        m_calls = 0;
        Host.StartRoutine(routine);
        var frames = 0;
        // Tested before the first frame, so a callback made inside StartRoutine gives 0; a routine
        // that never calls back gives 100.
        for (; m_calls == 0 && frames < 100; frames++)
            m_scene.Frame(Quarter);

        return frames;
    }
}
