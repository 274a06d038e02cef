using Torvane.Game.Tutorial;
using Torvane.Harness;
using static Torvane.Game.Tutorial.TutorialWindowAlt;

namespace Torvane.Tests.Game.Tutorial;

public sealed class TutorialWindowAltTests : IDisposable
{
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

    [Fact]
    public void Highlights_are_counted_from_0_again_after_a_clear_and_only_one_made_clickable_is_touchable()
    {
        Assert.Equal(0, Window.Highlight(s_point, s_size, EHighlightType.Hole, EFingerDir.FingerDown));
        Assert.Equal(1, Window.Highlight(s_point, s_size, EHighlightType.Outline, EFingerDir.FingerDown));
        Window.MakeClickable(1, true);
        Assert.Equal([false, true], Window.CreatedHighlights.Select(highlight => highlight.Touchable));

        Window.Clear();
        Assert.Equal(0, Window.Highlight(s_point, s_size, EHighlightType.Outline, EFingerDir.FingerDown));
        Assert.Equal(s_size, Window.CreatedHighlights[0].ObjectOfHighlight!.Rect.SizeDelta);
    }
}
