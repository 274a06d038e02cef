/*
 * Drives the tutorial's overlay window in a small scene and judges it by pixels and by taps. A
 * white image lies under the window, so a bright pixel means a hole in the mask and a dim one
 * means the mask covers it. Areas are given in units of the reference canvas while taps and
 * samples are in screen pixels, 0.8 of those. A frame must pass after an area is set before its
 * hole can be seen.
 */
using System.Drawing;
using Tessar.Tutorial;

namespace Torvane.Tests.Tessar;

/// <summary>The overlay window over a white screen.</summary>
public sealed class TutorialWindowTests : IDisposable
{
    /// <summary>427, 338, 350 × 200 from the bottom left of the reference canvas, which the screen shows at 0.8.</summary>
    private static readonly RectangleF s_area = new(427, 338, 350, 200);
    /// <summary>
    /// The area's centre in screen pixels: 427 × 0.8 and 338 × 0.8.
    /// </summary>
    private static readonly Vector2 s_inArea = new(341.6f, 270.4f);
    private static readonly Vector2 s_elsewhere = new(1500, 800);

    private readonly TestScene m_scene = TestScene.Of("""
        children:
          Camera: { components: { Camera: { SortingLayers: [UI] } } }
          Screen: { components: { Canvas: { SortingLayer: UI }, Image: { Color: white } } }
          Window: { extends: Prefabs/Tessar/TutorialWindow }
        """);

    /// <summary>
    /// xUnit makes a new instance for each case, so this starts at 0 every time.
    /// </summary>
    private int m_steps;

    private TutorialWindow Window => m_scene["Window"].Require<TutorialWindow>();

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void The_screen_is_dark_until_the_mask_is_painted_and_then_only_beside_the_area()
    {
        Window.SetArea([s_area], tapOnArea: false, showFinger: false, null, EAnchorType.LeftDown);
        // Nothing is painted yet, and the window must not flash the bare screen meanwhile.
        AssertDark(s_inArea);

        m_scene.Frame();
        AssertLight(s_inArea);
        AssertDark(s_elsewhere);
        // The same point mirrored top to bottom, 809.6 up, would be light if the mask were drawn
        // upside down.
        AssertDark(s_inArea with { Y = 1080 - s_inArea.Y });
    }

    [Fact]
    public void An_object_of_the_world_is_cut_out_around_its_point_on_the_screen()
    {
        Window.SetAreaForWorldObjects([new Vector2(960, 540)], [new Vector2(300, 300)], null, EAnchorType.LeftDown);
        m_scene.Frame();

        // 300 on the reference canvas is 240 on the screen.
        AssertLight(new Vector2(960 + 110, 540 - 110));
        // The hole reaches 120 pixels from its centre, so 110 is inside it, even towards a corner,
        // and 200 is outside.
        AssertDark(new Vector2(960 + 200, 540));
    }

    /// <summary>
    /// The counts add up over two taps: without the restriction both run the step, giving 1 and
    /// then 2; with it only the second does.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(true, 0, 1)]
    public void A_tap_runs_the_step_from_anywhere_unless_it_must_be_on_an_area(bool tapOnArea, int afterTapBeside, int afterTapOn)
    {
        Window.SetArea([s_area], tapOnArea, showFinger: true, () => m_steps++, EAnchorType.LeftDown);
        m_scene.Frame();

        m_scene.TapAt(s_elsewhere);
        Assert.Equal(afterTapBeside, m_steps);
        m_scene.TapAt(s_inArea);
        Assert.Equal(afterTapOn, m_steps);
    }

    [Fact]
    public void The_pool_of_frames_only_grows_and_shows_as_many_as_asked()
    {
        Window.SetupFramesPool(3);
        Window.SetupFramesPool(1);

        var frames = m_scene["Window"].GetAllInTree<TutorialFrame>(includeInactive: true);
        // Inactive frames are included in the search, which shows that the second call hid two
        // frames and did not remove them.
        Assert.Equal([true, false, false], frames.Select(frame => frame.Owner.Active));
    }

    [Fact]
    public void An_unknown_anchor_or_text_position_ends_the_call_naming_it()
    {
        var anchor = Assert.Throws<ArgumentOutOfRangeException>(
            () => Window.SetArea([s_area], tapOnArea: false, showFinger: false, null, (EAnchorType)7));
        var position = Assert.Throws<ArgumentOutOfRangeException>(
            () => Window.SetupText("?", (ETextPositionType)5, animated: true));

        Assert.Equal(("anchorType", "type"), (anchor.ParamName, position.ParamName));
    }

    /// <summary>
    /// Over white, the red channel alone tells the two apart, and the gap between 0.35 and 0.9
    /// leaves unclear pixels failing both checks.
    /// </summary>
    private void AssertDark(Vector2 point) => Assert.InRange(m_scene.ColorAt(point).R, 0, 0.35f);

    private void AssertLight(Vector2 point) => Assert.InRange(m_scene.ColorAt(point).R, 0.9f, 1);
}
