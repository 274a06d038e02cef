/*
 * Checks on rendered screens that the banner hides no text or button, swaps places with the hub's
 * motto and sinks beneath a popup. Covered compares screen areas to find what the banner overlaps,
 * while the popup test samples the colour and the topmost object at the banner's middle. The
 * constructor plays one second first, so the tests start with the banner in view.
 */
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Harness;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Tests.Game.Economy;

/// <summary>The banner advert keeps a band of the screen to itself, and recedes with the screen beneath any dialog.</summary>
public sealed class BannerTests : IDisposable
{
    /// <summary>What is left of a colour under the dimming, at most.</summary>
    private const float Dimmed = 0.5f;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public BannerTests() => m_game.Play(1);

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Looked up again on each use, so it follows the banner into whichever screen is current.
    /// </summary>
    private static SceneObject Banner => Scene.Objects().First(each => each.Path.EndsWith("AdvertBanner/Screen/Banner"));

    [Fact]
    public void It_covers_no_words_or_controls_on_the_hub_or_in_a_fight()
    {
        Assert.True(AdsManager.Instance.BannerShowed);
        Assert.Empty(Covered());

        m_game.EnterTournament();
        m_game.Bet(BetChoice.LeftWin);
        Assert.True(AdsManager.Instance.BannerShowed);
        Assert.Empty(Covered());

        m_game.DecideFight(BetChoice.LeftWin);
        Assert.Empty(Covered());
    }

    [Fact]
    public void The_hub_shows_its_motto_in_the_banners_place_only_while_there_is_no_banner()
    {
        foreach (var shown in new[] { false, true })
        {
            if (shown)
                AdsManager.Instance.ShowBanner();
            else
                AdsManager.Instance.HideBanner();

            // One frame lets the hub react to the change before the motto is checked.
            m_game.Frame();
            Assert.Equal(!shown, HeadlessGame.IsShown("ModeBar/Motto"));
        }
    }

    [Fact]
    public void It_lies_under_the_dimming_of_a_popup_and_out_of_reach()
    {
        // The point and its brightness are taken before the popup opens, to give the dimmed colour
        // something to be measured against.
        var middle = HeadlessGame.ScreenArea(Banner).Center;
        var lit = Brightness(m_game.ColorAt(middle));
        Assert.True(m_game.ObjectAt(middle)?.IsWithin(Banner));

        m_game.Tap("Settings");
        m_game.Play(1);

        Assert.InRange(Brightness(m_game.ColorAt(middle)), 0, lit * Dimmed);
        // Assert.False also fails on null, so something other than the banner has to be hit at
        // this point.
        Assert.False(m_game.ObjectAt(middle)?.IsWithin(Banner));
    }

    private static float Brightness(Color color) => color.R + color.G + color.B;

    /// <summary>The words and the buttons in view that the banner lies over.</summary>
    private static List<string> Covered()
    {
        var banner = Banner;
        var place = HeadlessGame.ScreenArea(banner);
        // Blank labels are left out because they hide no words. The filter below also drops
        // inactive items and the banner's own contents.
        var words = Scene.FindAll<Label>().Where(label => label.Text.Trim().Length > 0).Select(label => label.Owner);
        var buttons = Scene.FindAll<Button>().Select(button => button.Owner);
        return [.. words.Concat(buttons)
            .Where(item => item.IsActiveInScene && !item.IsWithin(banner) && Overlaps(HeadlessGame.ScreenArea(item), place))
            .Select(item => item.Path)];
    }

    /// <summary>
    /// Areas that merely touch share an intersection of zero width or height and do not count as
    /// overlapping.
    /// </summary>
    private static bool Overlaps(Box one, Box other) => one.Intersection(other) is { Width: > 0, Height: > 0 };
}
