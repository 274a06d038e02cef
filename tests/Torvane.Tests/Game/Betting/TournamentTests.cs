/*
 * Plays a three-round betting tournament inside a whole game and checks the coins, gems, bets and
 * screens it leaves. The constructor sets up one room from inline YAML, a city that earns revenue
 * and empty balances, then enters the room; the tests go on from there through m_game. Coin prizes
 * are percentages of the city's hourly revenue, so tests state a percentage and AssertMoney
 * converts it with m_hourlyRevenue and m_coinBonus. Changing the room's numbers therefore changes
 * the sums the tests expect.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Storage;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using static Torvane.Game.GameData.Profiles.BetInfo.BetChoice;

namespace Torvane.Tests.Game.Betting;

public sealed class TournamentTests : IDisposable
{
    /// <summary>
    /// Has to equal the Id in the YAML below, just as NextRoom has to equal its NextRoomId.
    /// </summary>
    private const int Room = 9104;
    private const int NextRoom = 2;
    private const int FreeBuilding = 1;
    private const int Cents = 2;

    private readonly TestScene m_game = TestScene.WholeGame(("Data/Rooms/Test.yaml", """
        asset: RoomCardSO
        Id: 9104
        Name: BetVersus
        ChangeableRoom: true
        NextRoomId: 2
        GamesCount: 3
        SoftMoneyPerCorrectBid: 1
        CorrectBidCountToWin: 2
        SoftMoneyForCorrectBidsCountMatch: 20
        HowMuchToWinForHardMoney: 3
        HardMoneyForWin: 10
        PartGroup: Data/RoomParts/4-Speedway
        """));

    private readonly double m_hourlyRevenue;

    /// <summary>The percentage that the city adds to every coin won.</summary>
    private double m_coinBonus;

    public TournamentTests()
    {
        // The building comes first because the bonus and the revenue are read right after it.
        // Without revenue the expected coin sums would be zero and prove nothing, which the
        // assertion rules out.
        Player.CityData.AddBuilding(FreeBuilding);
        m_coinBonus = EffectsManager.Instance.GetEffectModificator(EEffectType.betRewardSoft);
        m_hourlyRevenue = MainManager.Instance.City!.GetRevenuePerHour();
        Assert.True(m_hourlyRevenue > 0);
        (Player.SoftMoney, Player.HardMoney) = (0, 0);
        m_game.EnterTournament(Room);
    }

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Two right guesses earn the 20 percent prize, but the gems take all three. With the 15
    /// percent effect, 10 gems become 11.5 and are paid as 11; Double gives 22, not 23, so the
    /// fraction is dropped before doubling.
    /// </summary>
    [Theory]
    [InlineData("+++", "Claim", 20, 11)]
    [InlineData("+++", "Double", 40, 22)]
    [InlineData("+-+", "Claim", 20, 0)]
    [InlineData("-++", "Double", 40, 0)]
    [InlineData("--+", "Continue", 0, 0)]
    public void Each_right_guess_is_paid_at_once_and_the_prizes_at_the_end(string guesses, string button, int prizePercent, int gems)
    {
        EffectsManager.Instance.AddEffect(this, new EffectInfo { type = EEffectType.betRewardSoft, modificator = 50 });
        // Mirrors the effect just added, because the constructor read the bonus before it existed.
        m_coinBonus += 50;
        EffectsManager.Instance.AddEffect(this, new EffectInfo { type = EEffectType.betRewardHard, modificator = 15 });
        var wins = 0;
        foreach (var guess in guesses)
        {
            m_game.PlayRounds(guess == '+');
            wins += guess == '+' ? 1 : 0;
            AssertMoney(wins, gems: 0);
        }

        TapWhenOffered(button);
        if (button == "Double")
            m_game.WatchAdvert();

        AssertBackAtRoomList();
        // For "+++" with Double this is 3 + 40 = 43 percent: the advert doubles the final prize,
        // not the coins already paid for each guess.
        AssertMoney(wins + prizePercent, gems);
        Assert.Equal(NextRoom, Player.Mode1Data.ChangeableRoomId);
        // Claim and Double leave one end event with the number of right guesses, while ending by
        // Continue leaves none.
        Assert.Equal(
            button == "Continue" ? [] : [$$"""{"type game mode":"Mode1","count game":3,"win":{{wins}}}"""],
            m_game.AnalyticsEvents().Where(each => each.Name == "End game mode").Select(each => each.Parameters));
    }

    [Fact]
    public void A_skipped_advert_pays_nothing_and_leaves_the_claim()
    {
        m_game.PlayRounds(true, true, true);
        TapWhenOffered("Double");
        m_game.Play(1);
        m_game.SkipAdvert();
        m_game.Play(1);
        AssertMoney(3, gems: 0);

        TapWhenOffered("Claim");
        AssertMoney(23, gems: 10);
    }

    [Fact]
    public void Giving_up_keeps_the_coins_won_and_returns_no_tickets()
    {
        m_game.PlayRounds(true);
        m_game.WaitForBet();
        // Sets a known balance after entry, so that a returned ticket would show up as more than
        // 1.
        Player.TicketMoney = 1;
        m_game.Tap("Back");
        // Cancel must leave the tournament running, which the next round proves by paying for a
        // second guess.
        TapWhenOffered("Cancel");
        m_game.PlayRounds(true);
        m_game.WaitForBet();

        m_game.Tap("Back");
        TapWhenOffered("Ok");

        AssertBackAtRoomList();
        AssertMoney(2, gems: 0);
        Assert.Equal(1, Player.TicketMoney);
        Assert.NotEqual(NextRoom, Player.Mode1Data.ChangeableRoomId);
    }

    [Fact]
    public void A_longer_tournament_after_a_short_one_starts_with_a_clean_strip()
    {
        // One right guess is below the two needed, so the tournament ends with Continue and has
        // both right and wrong rounds behind it.
        m_game.PlayRounds(true, false, false);
        TapWhenOffered("Continue");
        UIScreen.OpenPreviousScreen(EGameScreen.EverboutStartMenu);

        var room = m_game.EnterTournament(8);

        var cells = Scene.FindAll<CheckBetCellMode1>();
        Assert.Equal(room.GamesCount, cells.Count);
        // A single distinct sprite across the cells means that no mark from the earlier rounds has
        // survived.
        Assert.Single(cells.Select(cell => cell.Owner.Require<Image>().Sprite).Distinct());
        Assert.Same(cells[0].Owner, Scene.Find("Cursor")!.Parent);
        Assert.Equal(room.PartGroup.EquipmentList, Player.Data.Select(part => part.Id));
    }

    [Fact]
    public void An_interstitial_follows_every_second_fight_but_never_the_last()
    {
        var shown = new List<bool>();
        for (var game = 0; game < 3; game++)
        {
            m_game.PlayRounds(true);
            // The last round ends on the prize popup, which has to be claimed before the wait can
            // show whether an advert follows.
            if (game == 2)
                TapWhenOffered("Claim");

            m_game.Play(4);
            shown.Add(m_game.IsAdvertShowing);
        }

        Assert.Equal([false, true, false], shown);
        AssertMoney(23, gems: 10);
    }

    /// <summary>
    /// Untouched, 2.8 + 0.4 = 3.2 seconds pass the three-second limit. Touched, just 0.9 seconds go
    /// by, so it must be the touch that closes the goal.
    /// </summary>
    [Theory]
    [InlineData(false, 2.8)]
    [InlineData(true, 0.5)]
    public void The_goal_goes_after_three_seconds_or_at_a_touch_that_places_no_bet(bool touched, double seconds)
    {
        m_game.Play(seconds);
        Assert.NotNull(Scene.Find<ShowRoundBetsInfo>());

        if (touched)
            m_game.TapAt(new Vector2(560, 216));

        m_game.Play(0.4);
        Assert.Null(Scene.Find<ShowRoundBetsInfo>());
        Assert.Equal(None, Assert.Single(m_game.TournamentBets).Guess);
    }

    [Fact]
    public void Coming_back_from_the_shop_skips_the_popup_unless_it_holds_the_prizes()
    {
        m_game.PlayRounds(true);
        m_game.WaitForBet();
        ReopenAsAfterShop();
        Assert.True(m_game.CanTap("LeftBet"));

        // Two more right guesses finish the tournament, so this time the popup holds unpaid prizes
        // and has to come back.
        m_game.PlayRounds(true, true);
        ReopenAsAfterShop();
        TapWhenOffered("Claim");
        AssertMoney(23, gems: 10);
    }

    [Fact]
    public void Back_cannot_get_ahead_of_the_prizes()
    {
        m_game.PlayRounds(true, true);
        // The last round is played step by step instead of with PlayRounds, to stop as soon as the
        // bet screen returns and call its back handler before the claim is tapped.
        m_game.Bet(LeftWin);
        m_game.DecideFight(LeftWin);
        m_game.WaitFor(EGameScreen.EverboutMainMenu);

        ((EverboutMainMenu)m_game.BetScreen).OnBackButton();
        TapWhenOffered("Claim");

        m_game.Play(1);
        Assert.Null(UIAlertController.m_AlertsManager.CurrentAlert);
        AssertMoney(23, gems: 10);
    }

    /// <summary>
    /// The number counts the rounds decided once the game is running again. For "during the fight"
    /// it is 2 although one was decided at the exit, because the kept bet is settled after the
    /// restart.
    /// </summary>
    [Theory]
    [InlineData("quit", "before the bet", 1)]
    [InlineData("kill", "before the bet", 1)]
    [InlineData("quit", "during the fight", 2)]
    [InlineData("kill", "during the fight", 2)]
    [InlineData("quit", "after the decision", 2)]
    [InlineData("kill", "after the decision", 2)]
    [InlineData("quit", "on the final popup", 3)]
    [InlineData("kill", "on the final popup", 3)]
    public void A_tournament_resumes_with_nothing_lost_or_paid_twice(string ending, string moment, int decided)
    {
        m_game.PlayRounds(true);
        m_game.WaitForBet();
        var pair = KeptPair();
        if (moment != "before the bet")
            m_game.Bet(RightWin);

        if (decided > 1 && moment != "during the fight")
            m_game.DecideFight(RightWin);

        if (decided > 2)
        {
            m_game.PlayRounds(true);
            m_game.PlayUntil(() => m_game.CanTap("Claim"));
        }

        Restart(ending);
        if (moment == "during the fight")
        {
            // The bet stands, and its fight between the same two cars goes on to decide it.
            m_game.PlayUntil(() => m_game.Battle.BattleIsRunning);
            Assert.Equal((pair, RightWin), (KeptPair(), m_game.TournamentBets[^1].Guess));
            m_game.DecideFight(RightWin);
        }

        m_game.WaitForTournament();

        AssertMoney(decided, gems: 0);
        Assert.Equal(decided, m_game.TournamentBets.Count(bet => bet.Result != None));
        if (ending == "quit" && decided == 1)
            Assert.Equal(pair, KeptPair());

        // From the final popup this is 3 - 3 = 0 rounds, which leaves just the claim.
        m_game.PlayRounds(Enumerable.Repeat(true, 3 - decided));
        TapWhenOffered("Claim");
        // A second restart after the claim shows that the payment was saved and is not made again.
        Restart("quit");
        AssertMoney(23, gems: 10);
        Assert.Equal(EGameScreen.EverboutStartMenu, UIScreen.CurrentScreen!.ScreenType);
    }

    /// <summary>
    /// Serialises the two presets so that they compare by content, not by reference, across a
    /// restart.
    /// </summary>
    private static string KeptPair() =>
        RecordJson.Write(MainManager.CurrentProfile.GetPreset(0, 0)) + RecordJson.Write(MainManager.CurrentProfile.GetPreset(0, 4));

    private void Restart(string ending)
    {
        if (ending == "quit")
            m_game.Quit();
        else
            m_game.Kill();

        m_game.Launch();
        m_game.PlayToFirstScreen();
    }

    /// <summary>
    /// Closes and reopens the bet screen without ending the tournament; ShowLastCheck has to be
    /// cleared before the screen opens again.
    /// </summary>
    private void ReopenAsAfterShop()
    {
        UIScreen.CurrentScreen!.Close();
        MainManager.CurrentProfile.SessionData.ShowLastCheck = false;
        UIScreen.OpenPreviousScreen(EGameScreen.EverboutMainMenu);
        m_game.WaitForTournament();
    }

    private void TapWhenOffered(string button)
    {
        m_game.PlayUntil(() => m_game.CanTap(button), what: button);
        m_game.Tap(button);
    }

    /// <summary>
    /// With 1000 coins an hour, 23 percent and a bonus of 50, this expects 1000 * 23 / 100 * 1.5 =
    /// 345 coins. The sums are totals since the constructor emptied the balances, not gains since
    /// the last check.
    /// </summary>
    private void AssertMoney(double percentOfAnHour, int gems)
    {
        Assert.Equal(m_hourlyRevenue * percentOfAnHour / 100 * (1 + m_coinBonus / 100), Player.SoftMoney, Cents);
        Assert.Equal(gems, Player.HardMoney);
    }

    /// <summary>
    /// The second of play lets the screen change finish. Leaving must also clear the mode, the
    /// active room and the bets, and put the room back to not purchased.
    /// </summary>
    private void AssertBackAtRoomList()
    {
        m_game.Play(1);
        Assert.Equal(EGameScreen.BetMode1, UIScreen.CurrentScreen!.ScreenType);
        Assert.Equal((EGameMode.None, Mode1Data.NoRoom), (Player.GameMode, Player.Mode1Data.ActiveRoomId));
        Assert.Equal(ERoomState.UnlockedNotPurchased, Player.Mode1Data.GetRoomProfileData(Room).RoomState);
        Assert.Empty(m_game.TournamentBets);
    }
}
