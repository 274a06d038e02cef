/*
 * Checks the hub: which mode each button opens, what its locks and countdowns show, and what it
 * pays or resumes when it opens. The three bet screens are blanks, so a test sees only which one
 * was reached, and nothing there changes the player's data. Tests usually write the player's data
 * directly, call Reopen so that the hub takes it in, then tap and compare.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Tests.Game.Betting;

public sealed class HubTests : IDisposable
{
    /// <summary>
    /// With blank screens in place of the real ones, a flag such as ForceRegenerateCars keeps the
    /// value the hub gave it.
    /// </summary>
    private readonly TestScene m_game = TestScene.WholeGame(
        TestScene.BlankScreen(EGameScreen.BetMode1),
        TestScene.BlankScreen(EGameScreen.BetMode2),
        TestScene.BlankScreen(EGameScreen.BetMode3));

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static EGameScreen Screen => UIScreen.CurrentScreen!.ScreenType;

    /// <summary>
    /// Fails the test at once if another screen is open, and finds the hub again on each use.
    /// </summary>
    private static EverboutStartMenu Hub => Assert.IsType<EverboutStartMenu>(UIScreen.CurrentScreen);

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Tournaments_leads_to_the_rooms_and_the_hub_works_again_afterwards()
    {
        // The second visit shows that coming back leaves the button working.
        for (var visit = 0; visit < 2; visit++)
        {
            m_game.Tap("Tournaments");
            Assert.Equal(EGameScreen.BetMode1, Screen);
            Assert.True(MainManager.CurrentProfile.SessionData.ShowLastCheck);
            Assert.Null(Scene.Find<MainThemeBackground>());

            UIScreen.OpenPreviousScreen();
            m_game.Frame();
            Assert.Equal(EGameScreen.EverboutStartMenu, Screen);
        }
    }

    /// <summary>
    /// Mode1 and a bought Mode3 go straight to their screens. Mode2 stays on the hub, as no bet was
    /// placed here, and an unbought Mode3 stays there with a question.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.Mode1, false, EGameScreen.BetMode1)]
    [InlineData(EGameMode.Mode2, false, EGameScreen.EverboutStartMenu)]
    [InlineData(EGameMode.Mode3, true, EGameScreen.BetMode3)]
    [InlineData(EGameMode.Mode3, false, EGameScreen.EverboutStartMenu)]
    public void An_unfinished_mode_resumes_after_a_restart_and_keeps_its_rewards(EGameMode mode, bool bought, EGameScreen screen)
    {
        // Level 2 throughout opens both the gem bet and the streak, so no padlock decides the
        // result.
        BuildEverything(level: 2);
        (Player.GameMode, Player.Mode3Data.Bought, Player.ResultData.HardMoneyReward) = (mode, bought, 2);

        m_game.Quit();
        m_game.Launch();
        m_game.PlayToFirstScreen();

        Assert.Equal(screen, Screen);
        Assert.Equal(mode == EGameMode.Mode3 && !bought, Scene.Find<YesNoAlertAdvancedController>() is not null);
        // The 2 gems stay in ResultData and the purse stays at 10: an unfinished mode's reward is
        // not paid out on the way through the hub.
        Assert.Equal((10, 2), (Player.HardMoney, Player.ResultData.HardMoneyReward));
    }

    [Fact]
    public void Waiting_rewards_are_paid_once()
    {
        Player.TicketMoney = 1;
        Player.ResultData = new() { SoftMoneyReward = 150, HardMoneyReward = 2, TicketMoneyReward = 1, PerWinSoftReward = 7 };

        // The first opening pays 150 coins, 2 gems on top of 10 and 1 ticket on top of 1. The
        // second must add nothing, and PerWinSoftReward is no part of the payment.
        Reopen();
        Reopen();

        Assert.Equal((150, 12, 2), (Player.SoftMoney, Player.HardMoney, Player.TicketMoney));
    }

    [Fact]
    public void The_building_mode_hides_the_modes_and_the_banner_until_it_is_left()
    {
        m_game.Tap("BuildMode");
        Assert.Equal((false, false), ModesAndBanner());

        m_game.Tap("BuildMode");
        Assert.Equal((true, true), ModesAndBanner());

        // Leaves the hub while building mode is on; opening it again must start with the mode off.
        m_game.Tap("BuildMode");
        Reopen();
        Assert.Equal((true, true), ModesAndBanner());
        Assert.False(Hub.CityShowed);

        (bool, bool) ModesAndBanner() => (m_game.CanTap("Tournaments"), AdsManager.Instance.BannerShowed);
    }

    [Fact]
    public void The_build_button_glows_while_something_is_affordable()
    {
        var button = Hub.Owner.Find("BuildMode")!.Require<Animator>();
        // The same hub goes from rich to poor, so the glow must also go out again, not just come
        // on.
        foreach (var (coins, state) in new[] { (1e6, "Affordable"), (0, "Idle") })
        {
            Player.SoftMoney = coins;
            m_game.Frames(2);
            Assert.Equal(state, button.CurrentState);
        }
    }

    [Fact]
    public void A_full_street_unlocks_the_gem_bet_and_a_second_level_the_streak()
    {
        ShowMoreModes();
        Assert.Equal((true, true), Padlocks());

        BuildEverything(level: 1);
        Reopen();
        Assert.Equal((false, true), Padlocks());

        // One building at level 2 is enough for the streak; the others stay at level 1.
        Player.CityData.Buildings[0].Level = 2;
        Reopen();
        Assert.Equal((false, false), Padlocks());

        m_game.Tap("GemBet");
        Assert.Equal(EGameScreen.BetMode2, Screen);

        // True means locked, with the gem bet first and the streak second.
        static (bool, bool) Padlocks() =>
            (Hub.Owner.Find("MoreModes/GemBet/Padlock")!.Active, Hub.Owner.Find("MoreModes/Streak/Padlock")!.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_used_gem_bet_opens_again_for_an_advert_or_after_the_wait(bool byAdvert)
    {
        BuildEverything(level: 1);
        var data = Player.Mode2Data;
        data.LastGenerationTimestamp = data.LastBattleBeginTimestamp = Timestamp.Now;
        // Places the present 65.5 seconds before the end of the third period since FirstTimestamp,
        // so the countdown reads 01:05 with the fraction dropped. Shifting the clock by 66 seconds
        // then just crosses the boundary.
        data.FirstTimestamp = Timestamp.Now - 3 * GameConstants.Mode2_ActivationPeriodSecs + 65.5;
        ShowMoreModes();
        Assert.Equal("01:05", Hub.Owner.Find("MoreModes/GemBet/Countdown/Label")!.Require<Label>().Text);

        m_game.Tap("GemBet");
        m_game.Play(0.5);
        // Ok must stay out of reach until the wait is over; before that, the advert is the only
        // way in.
        Assert.False(m_game.CanTap("Window/Ok"));
        if (byAdvert)
        {
            m_game.Tap("Window/Advert");
            m_game.WatchAdvert();
        }
        else
        {
            m_game.ShiftWallClock(TimeSpan.FromSeconds(66));
            m_game.Frame();
            m_game.Tap("Window/Ok");
        }

        Assert.Equal((EGameScreen.BetMode2, true), (Screen, data.ForceRegenerateCars));
        Assert.Null(UIAlertController.m_AlertsManager.CurrentAlert);
    }

    [Fact]
    public void A_gem_bet_paid_for_with_an_advert_stays_open_after_a_crash_before_it_is_entered()
    {
        BuildEverything(level: 1);
        var data = Player.Mode2Data;
        data.LastGenerationTimestamp = data.LastBattleBeginTimestamp = Timestamp.Now;
        // Half a period back puts the present in the middle of a period, so after the restart only
        // the advert can have opened the bet.
        data.FirstTimestamp = Timestamp.Now - (GameConstants.Mode2_ActivationPeriodSecs / 2);
        ShowMoreModes();
        m_game.Tap("GemBet");
        m_game.Play(0.5);
        m_game.Tap("Window/Advert");
        m_game.WatchAdvert();

        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        ShowMoreModes();
        m_game.Tap("GemBet");
        m_game.Play(0.5);

        // Reads the player anew, because data belongs to the game before the kill. With no popup
        // open, the tap must have led straight in.
        Assert.Equal((EGameScreen.BetMode2, true), (Screen, Player.Mode2Data.ForceRegenerateCars));
        Assert.Null(UIAlertController.m_AlertsManager.CurrentAlert);
    }

    /// <summary>
    /// The price is 3 tickets: with 3 the player enters and has none left, with 2 the same taps
    /// change nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 0, EGameScreen.BetMode3)]
    [InlineData(2, 2, EGameScreen.EverboutStartMenu)]
    public void The_streak_is_entered_only_for_its_price(int tickets, int ticketsLeft, EGameScreen screen)
    {
        BuildEverything(level: 2);
        Player.TicketMoney = tickets;
        ShowMoreModes();

        m_game.Tap("Streak");
        m_game.Play(0.5);
        m_game.Tap("Window/Ok");

        Assert.Equal((screen, ticketsLeft), (Screen, Player.TicketMoney));
        Assert.Equal(screen == EGameScreen.BetMode3, Player.Mode3Data.Bought);
    }

    /// <summary>
    /// Adds a building for each slot of the city, then sets its level. The order matters, since
    /// GetBuildingInfo is asked for a building that has to be there already.
    /// </summary>
    private static void BuildEverything(int level)
    {
        foreach (var id in MainManager.Instance.City!.Buildings.Select(slot => slot.BuildingData.Id))
        {
            Player.CityData.AddBuilding(id);
            Player.CityData.GetBuildingInfo(id)!.Level = level;
        }
    }

    /// <summary>
    /// Switches the panel on directly, then reopens the hub so that its padlocks and countdown
    /// match the data just written.
    /// </summary>
    private void ShowMoreModes()
    {
        Hub.Owner.Find("MoreModes")!.Active = true;
        Reopen();
    }

    /// <summary>
    /// Closes the hub by opening another screen and comes back, so its opening steps run again. The
    /// hub must be the current screen when this is called, or the way back leads elsewhere.
    /// </summary>
    private void Reopen()
    {
        UIScreen.OpenScreen(EGameScreen.BetMode1, isClosePrevious: true);
        UIScreen.OpenPreviousScreen();
        m_game.Frame();
    }
}
