/*
 * Opens one popup over another window and measures, in screen boxes and drawn colours, whether
 * what lies beneath is dimmed, covered and out of reach. With no browser on the device, tapping a
 * link brings up a notice with its address, which is how the tests stack a second popup. Positions
 * and brightness beneath are taken before the notice opens, then compared with what is shown
 * afterwards.
 */
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.UI.Alerts;
using Torvane.Harness;

namespace Torvane.Tests.Game.UI.Alerts;

/// <summary>A link's notice over the window that holds the link: the one beneath recedes with the screen.</summary>
public sealed class StackedPopupTests : IDisposable
{
    /// <summary>What is left of a colour under the dimming, at most.</summary>
    private const float Dimmed = 0.5f;

    /// <summary>
    /// Starts at the launch and not at the first screen, because the privacy notice that comes
    /// before that screen is one of the cases.
    /// </summary>
    private readonly TestGame m_game = TestGame.Launched();

    public StackedPopupTests() => m_game.Device.HasNoBrowser = true;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_settings_beneath_are_dimmed_with_the_screen_and_their_cross_is_out_of_reach()
    {
        OpenSettings();
        // The point is kept from before the notice opens, so both colours are read at the same
        // spot.
        var cross = m_game.PointOf("Window/Close");
        var lit = Brightness(m_game.ColorAt(cross));

        OpenNotice("Window/Privacy");

        Assert.InRange(Brightness(m_game.ColorAt(cross)), 0, lit * Dimmed);
        Assert.False(m_game.CanTap("Window/Close"));
    }

    [Theory]
    [InlineData("SettingsPopup", "Window/Privacy")]
    [InlineData("PrivacyNotice/Notice", "Notice/Window/Link")]
    public void The_notice_covers_the_heading_of_the_window_beneath(string beneath, string link)
    {
        // The settings need the first screen to be reached, whereas the privacy notice appears by
        // itself after the launch and has only to be waited for.
        if (beneath == "SettingsPopup")
            OpenSettings();
        else
            m_game.PlayUntil(() => m_game.CanTap(link));

        m_game.Play(1);

        var heading = HeadlessGame.ScreenArea(Shown($"{beneath}/Window/Title"));
        AssertCovers(OpenNotice(link).Owner, heading);
    }

    /// <summary>The tournament's goal opens with its screen, and giving up is asked over it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_over_the_bet_screen_covers_the_screens_own_heading(bool leaving)
    {
        m_game.PlayToFirstScreen();
        m_game.EnterTournament(8);
        m_game.Play(0.6);
        // Without leaving, the goal that opened on entry is still the current popup. Otherwise the
        // game waits until a bet can be placed, and Back then brings up the question about giving
        // up.
        if (leaving)
        {
            m_game.WaitForBet();
            m_game.Tap("Back");
            m_game.Play(0.6);
        }

        var popup = UIAlertController.m_AlertsManager.CurrentAlert!.Owner;
        AssertCovers(popup, HeadlessGame.ScreenArea(Shown("EverboutMainMenu/Status/Goal")));
    }

    /// <summary>
    /// Matches the end of the path among active objects, so a caller can leave out the parents
    /// above. First throws if nothing matches, which fails the test.
    /// </summary>
    private static SceneObject Shown(string path) =>
        Scene.Objects().First(each => each.IsActiveInScene && each.Path.EndsWith(path, StringComparison.Ordinal));

    private static void AssertCovers(SceneObject popup, Box heading)
    {
        var window = HeadlessGame.ScreenArea(popup.Find("Window")!);
        var ownHeading = HeadlessGame.ScreenArea(popup.Find("Window/Title")!);
        Assert.True(Covers(window, heading), $"{window} leaves some of {heading} in view");
        // The popup's own title must reach at least as high as the window's top edge and still end
        // within the display.
        Assert.InRange(ownHeading.Max.Y, window.Max.Y, Display.Height);
    }

    /// <summary>
    /// Two opposite corners are enough, since the boxes are aligned with the axes.
    /// </summary>
    private static bool Covers(Box outer, Box inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    /// <summary>
    /// An unweighted sum will do, as it is compared with another sum from the same point.
    /// </summary>
    private static float Brightness(Color color) => color.R + color.G + color.B;

    private void OpenSettings()
    {
        m_game.PlayToFirstScreen();
        m_game.Tap("Settings");
        m_game.Play(1);
    }

    private YesAlertController OpenNotice(string link)
    {
        m_game.Tap(link);
        m_game.Play(0.5);
        return Assert.IsType<YesAlertController>(UIAlertController.m_AlertsManager.CurrentAlert);
    }
}
