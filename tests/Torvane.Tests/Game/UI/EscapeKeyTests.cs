using Torvane.Game.Frame;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Tests.Game.UI;

/// <summary>Esc does what a click on the frontmost back or close button would do, and nothing where there is none.</summary>
public sealed class EscapeKeyTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    private static EGameScreen Screen => UIScreen.CurrentScreen!.ScreenType;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void On_a_screen_it_goes_back_and_on_the_hub_it_does_nothing()
    {
        m_game.Tap("Tournaments");
        m_game.Play(1);

        m_game.PressEscape();
        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);

        m_game.Play(1);
        m_game.PressEscape();
        m_game.Play(1);
        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);
        Assert.Null(UIAlertController.m_AlertsManager.CurrentAlert);
    }

    [Fact]
    public void On_a_popup_it_closes_the_popup_and_leaves_the_screen_beneath()
    {
        m_game.Tap("Tournaments");
        m_game.Play(1);
        MainManager.CurrentPlayer.SoftMoney = 0;
        m_game.Tap("Room4/Card/Buttons/Open");
        m_game.Play(1);
        Assert.NotNull(UIAlertController.m_AlertsManager.CurrentAlert);

        m_game.PressEscape();
        m_game.Frame();

        Assert.Null(UIAlertController.m_AlertsManager.CurrentAlert);
        Assert.Equal(EGameScreen.BetMode1, Screen);
    }

    [Fact]
    public void A_view_that_has_only_just_appeared_or_a_covered_button_is_left_alone()
    {
        m_game.Tap("Tournaments");
        m_game.PressEscape();
        Assert.Equal(EGameScreen.BetMode1, Screen);

        // The leave confirmation has no close button of its own, and covers the screen's.
        m_game.EnterTournament();
        m_game.WaitForBet();
        m_game.Tap("Back");
        m_game.Play(1);
        m_game.PressEscape();
        m_game.Play(1);

        Assert.Equal(EGameScreen.EverboutMainMenu, Screen);
        Assert.NotNull(UIAlertController.m_AlertsManager.CurrentAlert);
    }

    [Fact]
    public void In_a_fight_it_does_nothing()
    {
        m_game.EnterTournament();
        m_game.Bet(Torvane.Game.GameData.Profiles.BetInfo.BetChoice.LeftWin);

        m_game.PressEscape();
        m_game.Play(1);

        Assert.Equal(EGameScreen.BattleMenu, Screen);
        Assert.True(m_game.Battle.BattleIsRunning);
    }
}
