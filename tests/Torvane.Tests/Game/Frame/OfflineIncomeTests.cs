/*
 * Moves the wall clock while the game is minimised, closed or running, and checks what the city
 * pays for the time away. Tests pass the time with StayAway or Relaunch, answer the offer window
 * where there is one, and mostly end in AssertEarnedIn or AssertSettledInPools, which expect half
 * of the city's usual rate. A single payout lands in the buildings' pools, while the one doubled
 * by an advert goes to the player's coins. Player and Pools look the profile up on each read, so
 * they stay right across a relaunch.
 */
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Tests.Game.Frame;

public sealed class OfflineIncomeTests : IDisposable
{
    /// <summary>The city goes on earning while a test plays through splashes and popups.</summary>
    private const double SecondsOfPlay = 15;

    /// <summary>What a crash may take of the city's earnings.</summary>
    private const double FewSeconds = 5;

    private static readonly TimeSpan s_absence = TimeSpan.FromMinutes(30);

    /// <summary>As long as an absence can be, and still be paid without an offer.</summary>
    private static readonly TimeSpan s_stall = TimeSpan.FromMinutes(5);

    private readonly TestGame m_game = TestGame.AtFirstScreen();
    /// <summary>
    /// Field initialisers run in order, so this must stay below m_game: there is no player to read
    /// before the game is launched.
    /// </summary>
    private readonly double m_startCoins = Player.SoftMoney;

    public OfflineIncomeTests() => MainManager.CurrentProfile.FirstRun = false;

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static bool IsOffered => UIAlertController.m_AlertsManager.CurrentAlert is YesNoAlertController;

    private static double Pools => Player.CityData.Buildings.Sum(building => building.AccumulatedRevenue);

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_single_payout_goes_into_the_pools()
    {
        Relaunch(s_absence);
        m_game.Tap("Window/Single");

        AssertSettledInPools(s_absence);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_advert_pays_twice_the_total_and_empties_the_pools(bool isMinimisedMeanwhile)
    {
        m_game.StayAway(s_absence);
        m_game.Play(0.5);
        m_game.Tap("Window/Double");
        // Going away for no time while the advert is pending must neither settle the offer early
        // nor pay it twice.
        if (isMinimisedMeanwhile)
            m_game.StayAway(TimeSpan.Zero);

        m_game.WatchAdvert();

        // Halved so that it can be compared with the single payout: at an income of 2, half an
        // hour gives 1800 coins singly and 3600 with the advert.
        AssertEarnedIn(s_absence, (Player.SoftMoney - m_startCoins) / 2);
        AssertEarnedIn(TimeSpan.Zero, Pools);
        Assert.Equal((false, 0), (IsOffered, Player.OfflineEarnings));
        Assert.Single(m_game.AnalyticsEvents(), sent => sent.Parameters?.Contains("Offline income X2") == true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_an_open_offer_takes_the_single_payout(bool quits)
    {
        m_game.StayAway(s_absence);
        Assert.True(IsOffered);

        if (quits)
            Relaunch(TimeSpan.Zero);
        else
            m_game.StayAway(TimeSpan.Zero);

        AssertSettledInPools(s_absence);
    }

    [Fact]
    public void Minimising_while_the_city_loads_makes_one_offer()
    {
        m_game.Quit();
        m_game.ShiftWallClock(s_absence);
        m_game.Launch();
        m_game.PlayUntil(() => MainManager.Instance.MainSceneLoaded);
        // Minimises between the loading of the scene and the first screen, when a second offer
        // could be stacked on the first.
        m_game.StayAway(TimeSpan.Zero);
        m_game.Play(2);

        m_game.Tap("Window/Single");
        m_game.Play(1);

        // A second offer window would still cover the hub and keep this button from being tapped.
        Assert.True(m_game.CanTap("Tournaments"));
        AssertSettledInPools(s_absence);
    }

    [Fact]
    public void A_clock_set_back_does_not_stop_the_city()
    {
        var before = Pools;
        m_game.ShiftWallClock(TimeSpan.FromHours(-1));
        m_game.Play(6);

        Assert.True(Pools > before);
    }

    [Fact]
    public void A_frame_after_the_game_stood_still_pays_that_time_as_time_away()
    {
        m_game.StayAway(TimeSpan.Zero);
        var before = Pools;

        // One frame of 300 seconds must be paid at half rate, 150 times the income. The full rate
        // would give 300 times, far above the accepted 165.
        m_game.Frame(s_stall.TotalSeconds);
        m_game.Frame();

        AssertEarnedIn(s_stall, Pools - before);
    }

    [Fact]
    public void A_run_a_day_ahead_then_one_a_day_behind_then_the_right_time_pays_the_absence_once()
    {
        Relaunch(TimeSpan.FromDays(1));
        m_game.Tap("Window/Single");
        Relaunch(TimeSpan.FromDays(-2));
        // The shifts of +1, -2 and +1 days add up to nothing, so the clock is right again and no
        // further time is owed.
        Relaunch(TimeSpan.FromDays(1));

        Assert.False(IsOffered);
        Assert.InRange(Player.PreviousOfflineTimeSecs, 0, SecondsOfPlay);
    }

    [Fact]
    public void A_clock_that_was_a_day_ahead_and_is_set_right_holds_back_no_more_than_an_hour_away()
    {
        Relaunch(TimeSpan.FromDays(1));
        m_game.Tap("Window/Single");
        Relaunch(TimeSpan.FromDays(-1));
        // The clock is right again by now; this hour may go unpaid because of the day that was
        // paid too early, but the half hour after it must be offered.
        Relaunch(TimeSpan.FromHours(1));
        Assert.False(IsOffered);
        Relaunch(s_absence);

        Assert.True(IsOffered);
        Assert.InRange(Player.PreviousOfflineTimeSecs, s_absence.TotalSeconds, s_absence.TotalSeconds + SecondsOfPlay);
    }

    [Fact]
    public void An_offer_that_was_never_answered_counts_towards_the_next()
    {
        (Player.OfflineEarnings, Player.PreviousOfflineTimeSecs) = (1, s_absence.TotalSeconds);
        m_game.StayAway(s_absence);

        // Half an hour carried over and half an hour away must come to an hour's pay.
        AssertEarnedIn(2 * s_absence, Player.TotalEarnings);
    }

    [Fact]
    public void Quitting_during_the_splash_does_not_forfeit_the_absence()
    {
        m_game.Quit();
        m_game.ShiftWallClock(s_absence);
        m_game.Launch();
        // One frame is still within the splash, and the relaunch that follows adds no time of its
        // own, so what is paid must come from the absence before it.
        m_game.Frame();
        Relaunch(TimeSpan.Zero);
        m_game.Tap("Window/Single");

        AssertSettledInPools(s_absence);
    }

    [Theory]
    [InlineData(4, EGameScreen.EverboutStartMenu)]
    [InlineData(-60, EGameScreen.EverboutStartMenu)]
    [InlineData(30, EGameScreen.InAppStore)]
    public void A_short_absence_or_one_away_from_the_hub_is_paid_without_an_offer(int minutes, EGameScreen screen)
    {
        UIScreen.OpenPreviousScreen(screen);
        m_game.StayAway(TimeSpan.FromMinutes(minutes));

        // A clock set back by an hour counts as no time at all, hence the floor at zero.
        AssertSettledInPools(TimeSpan.FromMinutes(Math.Max(0, minutes)));
    }

    [Fact]
    public void A_crash_after_a_fight_counts_as_away_only_the_time_since_its_save()
    {
        m_game.StayAway(TimeSpan.Zero);
        m_game.EnterTournament();
        m_game.Play(125);
        m_game.Bet(BetInfo.BetChoice.LeftWin);
        m_game.DecideFight(BetInfo.BetChoice.LeftWin);

        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        m_game.Play(0.5);

        // The 125 seconds before the bet must not count: time measured from a save made before the
        // tournament would be well over the limit of 15.
        Assert.InRange(Player.PreviousOfflineTimeSecs, 0, SecondsOfPlay);
    }

    [Fact]
    public void A_crash_after_minutes_in_the_hub_loses_no_more_than_a_few_seconds_of_the_pools()
    {
        m_game.StayAway(TimeSpan.Zero);
        m_game.Play(120);
        var before = Pools;

        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();

        var income = MainManager.Instance.City!.GetRevenuePerSec();
        // Allows for 5 seconds lost in the crash and 15 earned since. At an income of 2 and 240 in
        // the pools, 230 to 270 passes.
        Assert.InRange(Pools, before - income * FewSeconds, before + income * SecondsOfPlay);
    }

    [Fact]
    public void An_offer_left_open_while_the_city_earns_pays_the_whole_absence()
    {
        m_game.StayAway(s_absence);
        // Ten seconds of earning fit within the 15 that the check allows for play, and must not
        // eat into the offer.
        m_game.Play(2 * FewSeconds);
        m_game.Tap("Window/Single");

        AssertSettledInPools(s_absence);
    }

    [Fact]
    public void A_new_profile_has_not_been_away()
    {
        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();

        AssertSettledInPools(TimeSpan.Zero);
    }

    /// <summary>
    /// Expects half the current income for each second away, give or take. At an income of 2, half
    /// an hour comes to 1800 and 1798 to 1830 passes. The income must be above zero, or empty pools
    /// would pass for a payout.
    /// </summary>
    private static void AssertEarnedIn(TimeSpan absence, double coins)
    {
        var income = MainManager.Instance.City!.GetRevenuePerSec();
        var atHalfRate = income / 2 * absence.TotalSeconds;
        Assert.True(income > 0);
        Assert.InRange(coins, atHalfRate - income, atHalfRate + income * SecondsOfPlay);
    }

    private void AssertSettledInPools(TimeSpan absence)
    {
        AssertEarnedIn(absence, Pools);
        // The coins must be untouched, so that a payout made to both places would fail.
        Assert.Equal((false, 0, m_startCoins), (IsOffered, Player.OfflineEarnings, Player.SoftMoney));
    }

    /// <summary>
    /// The clock moves only between Quit and Launch, so the game can learn of the time only by
    /// comparing clocks when it starts. A negative span sets the clock back. The last half second
    /// gives an offer time to appear.
    /// </summary>
    private void Relaunch(TimeSpan absence)
    {
        m_game.Quit();
        m_game.ShiftWallClock(absence);
        m_game.Launch();
        m_game.PlayToFirstScreen();
        m_game.Play(0.5);
    }
}
