/*
 * Drives a scroll view with simulated drags, wheel notches and scripted positions, then checks
 * where its content comes to rest and what it reports. The tests build their scene from List
 * through UiScene, act on it, let frames or seconds pass, and read the result through View.
 * Positions run from 0 to 1: horizontally 0 is the left end, vertically 0 is the bottom.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Tests.Engine.UI;

public sealed class ScrollViewTests
{
    private static ScrollView View => Scene.Find<ScrollView>()!;

    /// <summary>Three cards of 400 behind a viewport of 400, so the content travels 800.</summary>
    internal static string List(bool vertical = false) => $$"""
        List:
          rect: { w: 400, h: 400 }
          components: { ScrollView: { Content: ./Content, {{(vertical ? "Vertical" : "Horizontal")}}: true } }
          children:
            Content:
              rect: { anchor: top-left, pivot: top-left, w: 400, h: 400 }
              components: { {{(vertical ? "Column" : "Row")}}Layout: { FitWidth: true, FitHeight: true } }
              children:
                First: { rect: { w: 400, h: 400 }, components: { Button: {} } }
                Second: { rect: { w: 400, h: 400 }, components: { Button: {} } }
                Third: { rect: { w: 400, h: 400 }, components: { Button: {} } }
        """;

    /// <summary>
    /// The first 20 units only start the drag and are not made up for, so the content ends at -100,
    /// not -120. The 90 units across the axis are dropped, and the half second of stillness leaves
    /// no speed to coast on.
    /// </summary>
    [Fact]
    public void A_drag_over_a_button_scrolls_along_the_axis_and_a_pause_before_letting_go_is_no_fling()
    {
        using var scene = UiScene.Of(List());
        scene["Ui/List/Content/First"].Require<Button>().Clicked = () => Assert.Fail("clicked");

        scene.PressAt(UiScene.Middle);
        scene.MoveTo(UiScene.Middle + new Vector2(-20, 0));
        scene.MoveTo(UiScene.Middle + new Vector2(-120, 90));
        scene.Play(0.5);
        scene.Release();
        scene.Play(1);

        UiScene.AssertNear(new Vector2(-100, 0), View.Content.AnchoredPosition);
    }

    [Fact]
    public void A_fling_coasts_on_and_comes_to_rest()
    {
        using var scene = UiScene.Of(List());
        // Dragging 150 units in 0.25 seconds is 600 units a second, so the measured speed may fall
        // slightly below that but not above it.
        scene.Drag(UiScene.Middle, UiScene.Middle - new Vector2(150, 0), seconds: 0.25);
        Assert.InRange(View.Velocity.X, -600, -500);

        scene.Play(3);
        Assert.Equal(Vector2.Zero, View.Velocity);
        Assert.InRange(View.Content.AnchoredPosition.X, -420, -350);
    }

    /// <summary>
    /// The content travels 800, so a pull of -1500 overshoots the far end, while 300 pulls away
    /// from the start.
    /// </summary>
    [Theory]
    [InlineData(true, 300, 0)]
    [InlineData(true, -1500, 1)]
    [InlineData(false, -1500, 1)]
    public void Content_pulled_past_an_end_returns_and_falls_silent(bool elastic, float pull, float end)
    {
        using var scene = UiScene.Of(List());
        View.Elastic = elastic;
        scene.Drag(UiScene.Middle, UiScene.Middle + new Vector2(pull, 0));
        // An elastic view is still beyond its end right after the release, while a rigid one has
        // been held at the end throughout.
        Assert.Equal(elastic, Math.Abs(View.HorizontalPosition - end) > 0.01f);

        scene.Play(1.5);
        // The callback is set only after the return has had time to finish, so a single late
        // report fails the test.
        View.Scrolled = _ => Assert.Fail("still moving");
        scene.Play(0.2);
        Assert.Equal(end, View.HorizontalPosition, 0.001f);
    }

    /// <summary>
    /// One notch moves the content 140 units, leftwards or upwards. Fifty would make 7000 and stop
    /// at the 800 there are, and a notch back from the start moves nothing.
    /// </summary>
    [Theory]
    [InlineData(false, -1, -140, 0)]
    [InlineData(true, -1, 0, 140)]
    [InlineData(true, -50, 0, 800)]
    [InlineData(true, 1, 0, 0)]
    public void The_wheel_scrolls_whichever_axis_there_is_as_far_as_the_ends(bool vertical, float notches, float x, float y)
    {
        using var scene = UiScene.Of(List(vertical));
        scene.Scroll("List", notches);

        UiScene.AssertNear(new Vector2(x, y), View.Content.AnchoredPosition);
    }

    [Fact]
    public void A_disabled_view_obeys_scripts_alone_and_does_not_report_their_moves_later()
    {
        using var scene = UiScene.Of(List(vertical: true));
        List<float> reports = [];
        View.Scrolled = position => reports.Add(position.Y);

        View.Enabled = false;
        View.VerticalPosition = 0.5f;
        scene.Drag(UiScene.Middle, Vector2.Zero);
        View.Enabled = true;
        scene.Frames(2);
        // Position 0.5 shifts the content by 400, exactly one card, so Second fills the viewport.
        // The drag made while disabled must not change that.
        Assert.Equal((false, true), (scene.CanTap("First"), scene.CanTap("Second")));
        Assert.Empty(reports);

        View.VerticalPosition = 0;
        scene.Frames(2);
        Assert.Equal([0], reports);
    }

    [Fact]
    public void A_position_set_just_after_filling_counts_the_new_rows_and_a_short_list_keeps_to_its_pivot()
    {
        using var scene = UiScene.Of(List(vertical: true));
        scene["Ui/List/Content/Third"].Instantiate(View.Content.Owner).Name = "Fourth";
        // No frame has run since the fourth card was added, so the setter itself must take the
        // longer content into account.
        View.VerticalPosition = 0;
        scene.Frame();
        UiScene.AssertNear(UiScene.Middle, scene.PointOf("Fourth"));

        // Four cards are 1600 high and now fit into 2000, so nothing is left to scroll and even
        // NaN must not reach the content's position.
        View.Rect.Size = new Vector2(400, 2000);
        View.VerticalPosition = float.NaN;
        UiScene.AssertNear(Vector2.Zero, View.Content.AnchoredPosition);
    }
}
