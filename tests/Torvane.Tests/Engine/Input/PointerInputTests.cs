/*
 * Drives the pointer over a small UI tree and checks which events its handlers hear and in what
 * order. Icon and List carry the hit areas, while the recorders sit on Item and List, so a press
 * on Icon is heard by the object above it. Both recorders write to the one list m_heard, which
 * Heard joins into a string to compare. Pointer calls take effect as frames are played.
 */
using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Tests.Engine.UI;

namespace Torvane.Tests.Engine.Input;

public sealed class PointerInputTests : IDisposable
{
    private readonly List<string> m_heard = [];
    private readonly TestScene m_scene = UiScene.Of("""
        List:
          rect: { w: 800, h: 800 }
          components: { HitArea: {} }
          children:
            Item:
              rect: { w: 200, h: 200 }
              children:
                Icon: { components: { HitArea: {} } }
        """);

    public PointerInputTests()
    {
        Item.Add<TapRecorder>().Heard = m_heard;
        m_scene["Ui/List"].Add<DragRecorder>().Heard = m_heard;
    }

    private SceneObject Item => m_scene["Ui/List/Item"];

    private string Heard => string.Join(" ", m_heard);

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void Taps_within_one_frame_click_one_a_frame()
    {
        var pointer = m_scene.World.Pointer;
        m_scene.Play(1);
        pointer.Move(UiScene.Middle);
        for (var i = 0; i < 2; i++)
        {
            pointer.Press();
            pointer.Release();
        }

        // The move waits behind both taps, so the first frame still reports the middle as the
        // finger's position.
        pointer.Move(Vector2.Zero);
        m_scene.Frame();
        Assert.Equal("press release click:Icon", Heard);
        Assert.Equal((true, true, UiScene.Middle), (Finger.WentDown, Finger.TouchEnded, Finger.Position));

        // The second tap comes in the next frame, and the one after it clears the finger's flags.
        m_scene.Frames(2);
        Assert.Equal("press release click:Icon press release click:Icon", Heard);
        Assert.False(Finger.WentDown || Finger.WentUp || Finger.IsDown);
    }

    /// <summary>
    /// Item reaches 100 from the middle, so a move of 50 stays on it but is enough for a drag, 10
    /// is too little for one, and 300 leaves it. When a drag takes over, Item hears its release
    /// before the drag begins and gets no click.
    /// </summary>
    [Theory]
    [InlineData(10, true, "press release click:Icon")]
    [InlineData(50, true, "press release begin drag end")]
    [InlineData(50, false, "press release click:Icon")]
    [InlineData(300, false, "press release")]
    public void A_press_that_moves_clicks_unless_it_leaves_or_a_drag_takes_over(float distance, bool listRuns, string expected)
    {
        m_scene.PressAt(UiScene.Middle);
        // Switched off only after the press, so a handler found at the press must not be relied on
        // later.
        m_scene["Ui/List"].Require<DragRecorder>().Enabled = listRuns;
        m_scene.MoveTo(UiScene.Middle + new Vector2(distance, 0));
        m_scene.Release();

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void A_cancelled_press_is_released_but_is_no_tap()
    {
        m_scene.PressAt(UiScene.Middle);
        m_scene.World.Pointer.Cancel();
        m_scene.Frame();
        Assert.Equal((true, false), (Finger.WentUp, Finger.TouchEnded));

        // The cancel has already released the press, so this must not be heard as a second
        // release.
        m_scene.Release();
        Assert.Equal("press release", Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Objects_that_go_in_mid_gesture_hear_no_more(bool destroy)
    {
        m_scene.PressAt(UiScene.Middle);
        // Item goes with its parent List, so neither recorder may hear the rest; m_heard outlives
        // them both.
        if (destroy)
            m_scene["Ui/List"].DestroyNow();
        else
            m_scene["Ui/List"].Active = false;

        m_scene.MoveTo(Vector2.Zero);
        m_scene.Release();

        Assert.Equal("press", Heard);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_next_still_hears()
    {
        var clicks = 0;
        Item.Add<Button>().Clicked = () => throw new InvalidOperationException("jammed");
        Item.Add<Button>().Clicked = () => clicks++;

        m_scene.Tap("Item");

        m_scene.TakeError("jammed");
        Assert.Equal(1, clicks);
    }

    private sealed class TapRecorder : Component, IPressHandler, IReleaseHandler, IClickHandler
    {
        public List<string> Heard { get; set; } = [];

        public void OnPress(PointerEvent pointer) => Heard.Add("press");

        public void OnRelease(PointerEvent pointer) => Heard.Add("release");

        /// <summary>
        /// Names the object that was hit, which can be a child of the one that hears the click.
        /// </summary>
        public void OnClick(PointerEvent pointer) => Heard.Add($"click:{pointer.HitObject?.Name}");
    }

    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Heard { get; set; } = [];

        public void OnBeginDrag(PointerEvent pointer) => Heard.Add("begin");

        public void OnDrag(PointerEvent pointer) => Heard.Add("drag");

        public void OnEndDrag(PointerEvent pointer) => Heard.Add("end");
    }
}
