/*
 * Plays streak runs from the hub to their end: the entry paid in tickets, the rounds, the bank
 * taken or doubled, a loss with its one continue for an advert, and leaving by button, restart or
 * crash. The constructor relaunches with a built city and full tickets, so that entry is
 * affordable and the bank has an income to grow from. Most tests call EnterStreak, then
 * PlayModeRound, where two equal sides make a right bet and two different ones a loss. AssertCard
 * then describes a run still alive and AssertRunOver one that has ended; both read the static
 * player and screen, so they also work after a relaunch.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Harness;
using static Torvane.Game.GameData.Profiles.BetInfo.BetChoice;

namespace Torvane.Tests.Game.Betting;

public sealed class StreakTests : IDisposable
{
    /// <summary>
    /// These are endings of object paths. Text needs exactly one object in the scene whose path
    /// ends with the given one.
    /// </summary>
    private const string Counter = "Card/Count/Number";
    private const string BankText = "Bank/Amount";
    private const string Take = "Bank/Claim/Take";

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public StreakTests()
    {
        m_game.LaunchWithWholeCity(level: 2);
        // Comes after the relaunch because Player then refers to the profile now loaded.
        Player.TicketMoney = Player.TicketMoneyMax;
    }

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static EGameScreen Screen => UIScreen.CurrentScreen!.ScreenType;

    /// <summary>The bank of a run with so many entries, at the city's income now.</summary>
    private static double BankOf(int entries) => GameFormulas.CalcMode3Reward(entries, MainManager.Instance.City!.GetRevenuePerHour());

    /// <summary>The hub's offer of a new streak is a popup of the same kind.</summary>
    private static bool FailedPopupShown => Screen == EGameScreen.BetMode3 && Scene.Find<YesNoAlertAdvancedController>() is not null;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_entry_takes_tickets_and_a_right_bet_grows_the_bank_that_can_be_taken()
    {
        var tickets = Player.TicketMoney;
        m_game.EnterStreak();
        Assert.Equal(tickets - GameConstants.Mode3_EntryPriceInTicket, Player.TicketMoney);
        // The entry already adds the first, undecided bet, hence one entry and nothing to take
        // yet.
        AssertCard(counter: 1, entries: 1, canTake: false);

        m_game.PlayModeRound(LeftWin, LeftWin);
        AssertCard(counter: 2, entries: 2, canTake: true);

        // Read before the bank is taken, since that ends the run. One right bet means two entries,
        // because the next open bet is added at once, so the bank is that of 2.
        var (coins, bank) = (Player.SoftMoney, BankOf(2));
        m_game.Tap(Take);
        m_game.WaitForResultWindow();
        m_game.Tap("Claim");
        m_game.Frame();

        Assert.Equal(coins + bank, Player.SoftMoney);
        AssertRunOver();
    }

    [Fact]
    public void The_bank_doubles_for_an_advert()
    {
        m_game.EnterStreak();
        m_game.PlayModeRound(RightWin, RightWin);
        var (coins, bank) = (Player.SoftMoney, BankOf(2));

        m_game.Tap(Take);
        m_game.WaitForResultWindow();
        m_game.Tap("Double");
        m_game.WatchAdvert();
        m_game.Frame();

        // The advert pays twice the bank in total, not twice on top of it: a bank of 50 adds 100
        // coins.
        Assert.Equal(coins + (2 * bank), Player.SoftMoney);
        Assert.Contains(m_game.AnalyticsEvents(), each => each.Name == "ShowAds" && each.Parameters!.Contains("Mode3 X2"));
        AssertRunOver();
    }

    [Fact]
    public void A_loss_can_be_saved_once_and_the_second_ends_the_run_with_nothing()
    {
        m_game.EnterStreak();
        m_game.PlayModeRound(LeftWin, LeftWin);
        m_game.PlayModeRound(LeftWin, RightWin);
        Assert.True(FailedPopupShown);
        // A loss adds the next entry but leaves the counter alone: one right and one wrong bet
        // give three entries and a counter of 2.
        AssertCard(counter: 2, entries: 3, canTake: false);

        m_game.Tap("Window/Ok");
        m_game.WatchAdvert();
        m_game.Frame();
        Assert.False(FailedPopupShown);
        Assert.True(Player.Mode3Data.ContinueForAdUsed);
        Assert.Contains(m_game.AnalyticsEvents(), each => each.Name == "ShowAds" && each.Parameters!.Contains("Mode3 Continue playing"));
        // Continuing keeps the run alive but does not put the bank back on offer; that takes
        // another right bet.
        AssertCard(counter: 2, entries: 3, canTake: false);

        var coins = Player.SoftMoney;
        m_game.PlayModeRound(RightWin, LeftWin);
        // The one continue is used up, so the second loss brings no offer and leaves only Close.
        Assert.False(FailedPopupShown);
        Assert.True(m_game.CanTap("Close"));
        m_game.Tap("Close");
        m_game.Frame();

        Assert.Equal(coins, Player.SoftMoney);
        AssertRunOver();
    }

    [Fact]
    public void Refusing_to_continue_ends_the_run_with_nothing()
    {
        m_game.EnterStreak();
        m_game.PlayModeRound(LeftWin, RightWin);
        var coins = Player.SoftMoney;

        m_game.Tap("Window/Cancel");
        m_game.Frame();
        // Refusing closes the offer but not the screen; the run is left with the tap on Close.
        Assert.False(FailedPopupShown);
        m_game.Tap("Close");
        m_game.Frame();

        Assert.Equal(coins, Player.SoftMoney);
        AssertRunOver();
    }

    [Fact]
    public void A_bank_taken_just_before_a_crash_is_paid_once_and_the_run_is_over()
    {
        m_game.EnterStreak();
        m_game.PlayModeRound(LeftWin, LeftWin);
        var (coins, bank) = (Player.SoftMoney, BankOf(2));
        m_game.Tap(Take);
        m_game.Frame();

        // Killed one frame after the tap on Take and before Claim could be tapped, so the payment
        // must not depend on that button.
        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        m_game.Frames(5);

        Assert.Equal(coins + bank, Player.SoftMoney);
        AssertRunOver();
    }

    [Fact]
    public void A_refused_continue_is_not_offered_again_after_a_restart()
    {
        m_game.EnterStreak();
        m_game.PlayModeRound(LeftWin, RightWin);
        m_game.Tap("Window/Cancel");
        m_game.Frame();

        // The game is quit after the refusal but before Close, so the refusal itself has to
        // survive the restart.
        m_game.Quit();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        m_game.Frames(5);

        AssertRunOver();
        // Searches the whole scene because FailedPopupShown also asks for the streak's screen and
        // would be false at the hub whatever popup stood there.
        Assert.Null(Scene.Find<YesNoAlertAdvancedController>());
    }

    [Fact]
    public void Before_the_screen_has_worked_out_the_run_its_bet_buttons_are_out_of_reach()
    {
        // The entry is tapped through by hand instead of with EnterStreak, so that the screen can
        // be looked at in its very first moment.
        m_game.Tap("Streak");
        m_game.Frame();
        m_game.Tap("Window/Ok");
        m_game.WaitFor(EGameScreen.BetMode3);
        Assert.False(m_game.CanTap("LeftBet"));
        m_game.Frames(5);

        AssertCard(counter: 1, entries: 1, canTake: false);
        // A guess of None shows that no bet slipped through while the buttons were out of reach.
        Assert.Equal(None, Player.Mode3Data.BetsMade[0].Guess);
    }

    [Fact]
    public void Leaving_by_the_back_button_leaves_what_the_last_bet_booked_for_the_hub_to_pay()
    {
        m_game.EnterStreak();
        m_game.PlayModeRound(LeftWin, LeftWin);
        var (coins, booked) = (Player.SoftMoney, Player.ResultData.SoftMoneyReward);
        // Guards the sum below: with nothing booked it would hold even if the hub paid nothing.
        Assert.True(booked > 0);

        m_game.Tap("Back");
        m_game.Frame();
        m_game.Tap("Window/Ok");
        m_game.Play(1);

        Assert.Equal(coins + booked, Player.SoftMoney);
        AssertRunOver();
    }

    [Fact]
    public void Leaving_after_a_lost_bet_pays_nothing_though_a_right_bet_before_it_booked_a_prize()
    {
        m_game.EnterStreak();
        m_game.PlayModeRound(LeftWin, LeftWin);
        m_game.PlayModeRound(LeftWin, RightWin);
        m_game.Tap("Window/Ok");
        m_game.WatchAdvert();
        m_game.Frame();
        var coins = Player.SoftMoney;
        // The prize booked by the earlier right bet is still there after the loss, so the hub
        // cannot go by that amount alone when it decides whether to pay.
        Assert.True(Player.ResultData.SoftMoneyReward > 0);

        m_game.Tap("Back");
        m_game.Tap("Window/Ok");
        m_game.WaitFor(EGameScreen.EverboutStartMenu);
        m_game.Play(1);

        Assert.Equal(coins, Player.SoftMoney);
        AssertRunOver();
    }

    /// <summary>How the run was left: the outcomes of its bets, and whether the one continue was taken.</summary>
    [Theory]
    [InlineData("+", false, 2, true, false, false)]
    [InlineData("-", false, 1, false, true, false)]
    [InlineData("+-", false, 2, false, true, false)]
    [InlineData("-", true, 1, false, false, false)]
    [InlineData("-+", true, 2, true, false, false)]
    [InlineData("-+-", true, 2, false, false, true)]
    public void A_restart_shows_the_run_as_it_was_left(string outcomes, bool continued, int counter, bool canTake, bool offersContinue, bool isOver)
    {
        // The counter is one more than the right bets, and the entries one more than all decided
        // bets. For "-+" with the continue that makes a counter of 2 and three entries, and the
        // bank is on offer since the latest decided bet was right.
        m_game.EnterStreak();
        foreach (var outcome in outcomes)
        {
            m_game.PlayModeRound(LeftWin, outcome == '+' ? LeftWin : RightWin);
            // In "-+-" the second loss shows no popup, so the continue is taken only for the
            // first.
            if (outcome == '-' && FailedPopupShown && continued)
            {
                m_game.Tap("Window/Ok");
                m_game.WatchAdvert();
                m_game.Frame();
            }
        }

        // Counted before quitting, so the restored run is compared with the one that was left.
        var entries = Player.Mode3Data.BetsMade.Count;
        m_game.Quit();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        m_game.Frames(5);
        if (isOver)
        {
            AssertRunOver();
            return;
        }

        m_game.WaitFor(EGameScreen.BetMode3);
        m_game.Frames(5);
        // An offer not yet answered has to come up again after the restart.
        Assert.Equal(offersContinue, FailedPopupShown);
        AssertCard(counter, entries, canTake);
    }

    [Fact]
    public void A_visit_to_the_store_after_a_right_bet_keeps_the_bank_on_offer()
    {
        m_game.EnterStreak();
        m_game.PlayModeRound(LeftWin, LeftWin);

        m_game.Tap("BetMode3/CurrencyBar/Store");
        m_game.WaitFor(EGameScreen.InAppStore);
        m_game.Tap("Back");
        m_game.WaitFor(EGameScreen.BetMode3);
        m_game.Frames(5);

        // The latest decided bet was right, so returning to the screen must not be mistaken for
        // coming back to a lost run.
        Assert.False(FailedPopupShown);
        AssertCard(counter: 2, entries: 2, canTake: true);
    }

    [Fact]
    public void Taking_the_bank_while_a_bet_is_being_placed_is_refused_and_the_bank_stays_on_offer()
    {
        m_game.EnterStreak();
        m_game.PlayModeRound(LeftWin, LeftWin);

        // Take is tapped straight after the bet, before the fight has started.
        m_game.Tap("LeftBet");
        m_game.Tap(Take);
        m_game.PlayUntil(() => m_game.Battle.BattleIsRunning);

        // Single also demands that the result window exists in the scene, so a missing window
        // cannot pass for a closed one.
        Assert.False(Scene.Objects().Select(each => each.Get<BetMode3ResultWindow>()).OfType<BetMode3ResultWindow>().Single().IsOpen);
        m_game.DecideFight(LeftWin);
        m_game.WaitFor(EGameScreen.BetMode3);
        m_game.Frames(5);
        AssertCard(counter: 3, entries: 3, canTake: true);
    }

    /// <summary>
    /// Describes a living run: the streak screen is current, the last entry is the open bet without
    /// a result, and the displayed bank follows from the number of entries, lost ones included. The
    /// bet button may be out of reach only while the continue offer covers it.
    /// </summary>
    private void AssertCard(int counter, int entries, bool canTake)
    {
        Assert.Equal(EGameScreen.BetMode3, Screen);
        Assert.Equal(entries, Player.Mode3Data.BetsMade.Count);
        Assert.Equal(None, Player.Mode3Data.BetsMade[^1].Result);
        Assert.Equal($"{counter}", Text(Counter));
        Assert.Equal(GameStrings.GetMoneyCountLocalizedString(BankOf(entries)), Text(BankText));
        Assert.Equal(canTake, HeadlessGame.IsShown(Take));
        Assert.True(m_game.CanTap("LeftBet") || FailedPopupShown);
    }

    private void AssertRunOver()
    {
        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);
        Assert.Equal((EGameMode.None, false, 0), (Player.GameMode, Player.Mode3Data.Bought, Player.Mode3Data.BetsMade.Count));
        // Compared with a fresh ResultData, so the booked prize must be back at its starting value
        // and cannot be paid again later.
        Assert.Equal(new ResultData().SoftMoneyReward, Player.ResultData.SoftMoneyReward);
    }

    private static string Text(string name) =>
        Scene.Objects().Single(each => each.Path.EndsWith(name, StringComparison.Ordinal)).Require<Torvane.Engine.UI.Label>().Text;
}
