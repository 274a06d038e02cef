/*
 * Checks where the tutorial window puts a pointing finger, how it keeps the hand on the screen,
 * and how highlights are numbered and made touchable. A test calls Highlight, which returns an
 * index, and looks that index up in CreatedHighlights to inspect the scene object that was made.
 * The window is reached through HeadlessGame's static tutorial and not through m_game, yet it is
 * m_game that starts the game, so the two belong together.
 */
using Torvane.Game.Tutorial;
using Torvane.Harness;
using static Torvane.Game.Tutorial.TutorialWindowAlt;

namespace Torvane.Tests.Game.Tutorial;

public sealed class TutorialWindowAltTests : IDisposable
{
    private const float Rounding = 0.0001f;

    private static readonly Vector2 s_point = new(300, 200);
    private static readonly Vector2 s_size = new(120, 80);

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    private static TutorialWindowAlt Window => HeadlessGame.Tutorial.TutorialWindow;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(EFingerDir.FingerDown, 0, 1)]
    [InlineData(EFingerDir.FingerUp, 0, -1)]
    [InlineData(EFingerDir.FingerLeft, 90, 1)]
    [InlineData(EFingerDir.FingerRight, 90, -1)]
    public void A_finger_is_turned_and_flipped_by_its_direction_with_its_tip_on_the_point(
        EFingerDir direction, float turn, float yScale)
    {
        var finger = Window.CreatedHighlights[Window.Highlight(s_point, s_size, EHighlightType.Finger, direction)];

        var shown = finger.ObjectOfHighlight!;
        Assert.Equal((turn, yScale, s_point), (shown.LocalRotation, shown.LocalScale.Y, shown.Position));
        Assert.False(finger.Touchable);
    }

    /// <summary>A finger below a target near the screen's foot: into a tall target it slides, from a thin one it turns round.</summary>
    [Theory]
    [InlineData(200, -1)]
    [InlineData(20, 1)]
    public void A_finger_that_would_reach_past_the_screen_slides_into_its_target_or_points_from_the_other_side(
        float targetHeight, float yScale)
    {
        // The target's centre is put 200 canvas units above the screen's foot. World and canvas
        // heights differ, so canvasUnit, world height over canvas height, converts one to the
        // other.
        var screen = Window.Owner.Rect.WorldArea;
        var canvasUnit = screen.Height / Window.Owner.Rect.Area.Height;
        var target = new Vector2(screen.Center.X, screen.Min.Y + (200 * canvasUnit));

        var finger = Window.CreatedHighlights[Window.Highlight(target, new Vector2(300, targetHeight), EHighlightType.Finger, EFingerDir.FingerUp)];

        var shown = finger.ObjectOfHighlight!;
        var hand = shown.Find("Hand")!.Rect.WorldArea;
        // As in the theory above, -1 is the look of a finger pointing up and 1 that of one
        // pointing down, so 1 means it changed sides.
        Assert.Equal(yScale, shown.LocalScale.Y);
        Assert.True(hand.Intersection(screen) == hand, $"The hand at {hand} reaches past the screen.");
        // The tip may lie between the target's centre and its top edge: up to 100 canvas units
        // above the centre for a height of 200, up to 10 for a height of 20.
        Assert.InRange(shown.Position.Y - target.Y, -Rounding, targetHeight / 2 * canvasUnit);
    }

    [Fact]
    public void Highlights_are_counted_from_0_again_after_a_clear_and_only_one_made_clickable_is_touchable()
    {
        Assert.Equal(0, Window.Highlight(s_point, s_size, EHighlightType.Hole, EFingerDir.FingerDown));
        Assert.Equal(1, Window.Highlight(s_point, s_size, EHighlightType.Outline, EFingerDir.FingerDown));
        Window.MakeClickable(1, true);
        Assert.Equal([false, true], Window.CreatedHighlights.Select(highlight => highlight.Touchable));

        Window.Clear();
        Assert.Equal(0, Window.Highlight(s_point, s_size, EHighlightType.Outline, EFingerDir.FingerDown));
        // Index 0 was a hole before the clear, so finding an object of the outline's size here
        // shows that the number now leads to the new highlight.
        Assert.Equal(s_size, Window.CreatedHighlights[0].ObjectOfHighlight!.Rect.SizeDelta);
    }
}
