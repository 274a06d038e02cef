/*
 * Presses Esc on screens, popups, adverts and guided steps, and checks that it takes a free way
 * out or does nothing. Two tables describe the dialogs: s_waysOut pairs the steps that open one
 * with a test for having left it, and s_noWayOut holds just the steps. Their keys feed the
 * theories, which open the dialog, let it settle, note the player's money, press Esc and compare.
 * The settling matters, since a view that has only just appeared ignores the key.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Betting;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;
using Torvane.Harness;
using Torvane.Services.Adverts;
using Torvane.Services.Store;
using static Torvane.Game.GameData.Profiles.BetInfo.BetChoice;

namespace Torvane.Tests.Game.UI;

/// <summary>
/// Esc does what a click on the frontmost back or close button would do: on a dialog, it takes the one way out that spends
/// nothing and moves no guided step on, and where a dialog has none, or none is in reach, it does nothing.
/// </summary>
public sealed class EscapeKeyTests : IDisposable
{
    /// <summary>Longer than a popup takes to settle, and shorter than any countdown on it.</summary>
    private const double SettleSeconds = 0.6;

    /// <summary>The frames that Esc and what it sets off take.</summary>
    private const int EscapeFrames = 3;

    /// <summary>Each dialog: how to open it, and whether it has been left by its way out.</summary>
    private static readonly Dictionary<string, (Action<TestGame> Open, Func<bool> IsLeft)> s_waysOut = new()
    {
        ["a link's notice, over the settings"] = (game =>
        {
            // Without a browser the link shows a notice over the settings. Leaving means that the
            // settings are the current alert again, so Esc may close only the upper of the two.
            game.Device.HasNoBrowser = true;
            game.Tap("Settings");
            game.Tap("Window/Privacy");
        }, () => Alert is SettingsUiAlert),
        ["a tournament's goal"] = (game => game.EnterTournament(), () => Scene.Find<ShowRoundBetsInfo>() is null),
        ["giving up a tournament"] = (game =>
        {
            game.EnterTournament();
            game.WaitForBet();
            game.Tap("Back");
        }, () => Alert is null && Screen == EGameScreen.EverboutMainMenu),
        ["the streak's entry"] = (game =>
        {
            // The bet must stay unbought as well, so leaving by paying for the entry would not
            // count.
            game.LaunchWithWholeCity(level: 2);
            game.Tap("Streak");
        }, () => Alert is null && Screen == EGameScreen.EverboutStartMenu && !Player.Mode3Data.Bought),
        ["a plot's offer, in the building mode"] = (game =>
        {
            // Three plots are built, and the count must still be 3 afterwards. The city must also
            // still be shown: Esc closes the offer but not the building mode beneath it.
            game.LaunchWithCity((1, 0), (1, 0), (1, 0));
            Player.SoftMoney = 25_000;
            game.Tap("BuildMode");
            game.Tap("TicketBooth/View/Controls/Build");
        }, () => Scene.Find<UnbuiltPopupController>() is null && Hub.CityShowed && Player.CityData.BuildingsCount == 3),
        ["the building mode"] = (game => game.Tap("BuildMode"), () => !Hub.CityShowed),
        ["the gem bet's wait"] = (game =>
        {
            game.LaunchWithWholeCity(level: 1);
            var gemBet = Player.Mode2Data;
            // Setting all three times to the present makes the wait begin now, so the tap on the
            // gem bet finds it still running.
            gemBet.FirstTimestamp = gemBet.LastGenerationTimestamp = gemBet.LastBattleBeginTimestamp = Timestamp.Now;
            game.Tap("BuildMode");
            game.Tap("BuildMode");
            game.Tap("GemBet");
        }, () => Scene.Find<BetMode2Controller>() is null && Screen == EGameScreen.EverboutStartMenu),
        ["the offline income's offer"] = (game =>
        {
            // Half an hour away yields an income to offer. Esc gives it up: the earnings drop to 0
            // while the theory checks that no money was added.
            MainManager.CurrentProfile.FirstRun = false;
            game.StayAway(TimeSpan.FromMinutes(30));
        }, () => Alert is null && Player.OfflineEarnings == 0),
        ["the store's sheet"] = (game =>
        {
            var store = PlatformPurchasesManager.Instance;
            // Opens the sheet for a product without confirming it, so the purchase is still
            // pending when Esc is pressed.
            store.BuyProduct(store.PurchaseDatas[1]);
        }, () => Scene.Find<StoreSheet>() is null),
        ["a rewarded advert"] = (game => AdsManager.Instance.ShowRewardedVideo(null), () => Scene.Find<AdvertView>() is null),
        ["an interstitial that has counted down"] = (game =>
        {
            AdsManager.Instance.ShowInterstitial(null);
            // The same call appears in s_noWayOut without this wait: until Close can be tapped,
            // Esc has nothing to take.
            game.PlayUntil(() => game.CanTap("Close"));
        }, () => Scene.Find<AdvertView>() is null),
        ["a tournament without a prize"] = (game =>
        {
            var room = game.EnterTournament();
            // Losing all the rounds ends the tournament without a prize, so Continue is offered;
            // winning them all, as in s_noWayOut, leads to Claim.
            game.PlayRounds(Enumerable.Repeat(false, room.GamesCount));
            game.PlayUntil(() => game.CanTap("Continue"));
        }, () => Scene.Find<CheckBetMode1Controller>() is null),
        ["a lost gem bet"] = (game =>
        {
            game.LaunchWithWholeCity(level: 1);
            game.EnterGemBet();
            game.PlayModeRound(LeftWin, RightWin);
            game.WaitForResultWindow();
        }, () => Screen == EGameScreen.EverboutStartMenu),
    };

    /// <summary>Each dialog whose every choice spends or commits, and how to open it.</summary>
    private static readonly Dictionary<string, Action<TestGame>> s_noWayOut = new()
    {
        ["a tournament's prize"] = game =>
        {
            var room = game.EnterTournament();
            game.PlayRounds(Enumerable.Repeat(true, room.GamesCount));
            game.PlayUntil(() => game.CanTap("Claim"));
        },
        ["a lost streak bet"] = game =>
        {
            game.LaunchWithWholeCity(level: 2);
            game.EnterStreak();
            game.PlayModeRound(LeftWin, RightWin);
        },
        ["an interstitial that is counting down"] = game => AdsManager.Instance.ShowInterstitial(null),
    };

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    /// <summary>
    /// The theory receives the name alone and looks the delegates up by it, so a new entry in the
    /// table becomes a new case without further changes.
    /// </summary>
    public static TheoryData<string> WaysOut => [.. s_waysOut.Keys];

    public static TheoryData<string> NoWayOut => [.. s_noWayOut.Keys];

    /// <summary>
    /// Requires a current screen. Before the first one exists, as on the privacy notice,
    /// UIScreen.CurrentScreen has to be read directly.
    /// </summary>
    private static EGameScreen Screen => UIScreen.CurrentScreen!.ScreenType;

    private static UIAlertController? Alert => UIAlertController.m_AlertsManager.CurrentAlert;

    private static EverboutStartMenu Hub => Scene.Find<EverboutStartMenu>()!;

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void On_a_screen_it_goes_back_and_on_the_hub_it_does_nothing()
    {
        m_game.Tap("Tournaments");
        m_game.Play(1);

        m_game.PressEscape();
        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);

        m_game.Play(1);
        // On the hub the key must neither leave the screen, nor raise a popup, nor enter the
        // building mode.
        m_game.PressEscape();
        m_game.Play(1);
        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);
        Assert.Null(Alert);
        Assert.False(Hub.CityShowed);
    }

    [Fact]
    public void On_a_popup_it_closes_the_popup_and_leaves_the_screen_beneath()
    {
        m_game.Tap("Tournaments");
        m_game.Play(1);
        // With no coins the room cannot be paid for, so its Open button brings up a popup and the
        // screen stays where it is.
        Player.SoftMoney = 0;
        m_game.Tap("Room4/Card/Buttons/Open");
        m_game.Play(1);
        Assert.NotNull(Alert);

        m_game.PressEscape();
        m_game.Frame();

        Assert.Null(Alert);
        Assert.Equal(EGameScreen.BetMode1, Screen);
    }

    [Fact]
    public void A_view_that_has_only_just_appeared_is_left_alone()
    {
        m_game.Tap("Tournaments");
        // No time passes between the tap and the key, unlike in the tests above, which play a
        // second first.
        m_game.PressEscape();
        Assert.Equal(EGameScreen.BetMode1, Screen);
    }

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void On_a_dialog_it_takes_the_way_out_and_spends_nothing(string dialog)
    {
        var (open, isLeft) = s_waysOut[dialog];
        open(m_game);
        m_game.Play(SettleSeconds);
        // Makes sure that the dialog did open; otherwise the check after Esc could pass without
        // anything having been left.
        Assert.False(isLeft());
        // Taken after opening, because the opening steps may themselves change the player's money.
        var money = Money();

        m_game.PressEscape();
        m_game.Frame();

        Assert.True(isLeft());
        Assert.Equal(money, Money());
    }

    [Theory]
    [MemberData(nameof(NoWayOut))]
    public void On_a_dialog_whose_choices_all_spend_or_commit_it_does_nothing(string dialog)
    {
        s_noWayOut[dialog](m_game);
        m_game.Play(SettleSeconds);
        // The popup is compared as an object, so closing it and opening another of the same kind
        // would be noticed too.
        var (shown, money) = (Shown(), Money());

        m_game.PressEscape();
        m_game.Play(SettleSeconds);

        Assert.Equal(shown, Shown());
        Assert.Equal(money, Money());
    }

    [Fact]
    public void On_the_privacy_notice_it_does_nothing()
    {
        // Needs a game of its own, as m_game has already gone past the notice.
        using var game = TestGame.Launched();
        game.PlayUntil(() => game.CanTap("Continue"));
        game.Play(SettleSeconds);

        game.PressEscape();
        game.Play(SettleSeconds);

        Assert.True(game.CanTap("Continue"));
        // No screen has been set up at this point, so a null here shows that Esc did not let the
        // player in.
        Assert.Null(UIScreen.CurrentScreen);
    }

    [Fact]
    public void It_never_moves_a_guided_step_on()
    {
        using var game = TestGame.AtFirstScreen(new HeadlessSetup { SkipsTutorial = false });
        var steps = 0;
        while (!HeadlessGame.TutorialCompleted)
        {
            // Completion is part of the condition because the last step may finish while waiting,
            // and then no further step would come.
            game.PlayUntil(() => HeadlessGame.TutorialCompleted || HeadlessGame.StepAwaitingTap is not null, 90, "a step");
            if (HeadlessGame.StepAwaitingTap is not { } step)
                break;

            // A step that is moving on by itself, or a screen on its way out, is no moment to judge by.
            var before = Guided();
            game.Play(SettleSeconds);
            // Esc is judged only if nothing changed during the settling time. A step that was
            // passing is skipped, not counted, and the tutorial goes on all the same.
            if (Guided() == before)
            {
                game.PressEscape();
                // PressEscape accounts for one of the frames, so the rest are played here before
                // comparing.
                game.Frames(EscapeFrames - 1);
                Assert.Equal(before, Guided());
                steps++;
            }

            // Does what the step asks for, which moves the loop on; Esc itself is expected to have
            // changed nothing.
            game.FollowTutorial();
        }

        // Gathers the step, screen, popup and money in one tuple, so a single comparison covers
        // them all. The screen may be null, since steps can come before there is one.
        static (int, EGameScreen?, UIAlertController?, (double, double, double)) Guided() =>
            (HeadlessGame.Tutorial.CurrentShownStepId, UIScreen.CurrentScreen?.ScreenType, Alert, Money());

        // Guards against a run in which hardly any step held still long enough to be judged, which
        // would otherwise pass.
        Assert.True(steps > 10, $"Only {steps} steps were shown.");
    }

    [Fact]
    public void In_a_fight_it_does_nothing()
    {
        m_game.EnterTournament();
        // Placing the bet starts the fight, and it has to be still running a second after the key.
        m_game.Bet(LeftWin);

        m_game.PressEscape();
        m_game.Play(1);

        Assert.Equal(EGameScreen.BattleMenu, Screen);
        Assert.True(m_game.Battle.BattleIsRunning);
    }

    private static (double Coins, double Gems, double Tickets) Money() => (Player.SoftMoney, Player.HardMoney, Player.TicketMoney);

    /// <summary>The screen, the popup and the advert in view.</summary>
    private static (EGameScreen, UIAlertController?, bool) Shown() => (Screen, Alert, Scene.Find<AdvertView>() is not null);
}
