/*
 * Plays fights to a forced outcome and checks what is booked for the player: bets, rewards, win
 * counts, adverts, survival streaks and the next screen. Each test first sets the game mode and
 * the bet on the current profile, then calls Decide, which stages the fight and kills the chosen
 * loser. Some tests then wait for the screen that follows, while others kill or quit the game and
 * launch it again to see what was saved.
 */
using Torvane.Game.Betting;
using Torvane.Game.Fights;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Harness;
using static Torvane.Game.GameData.Profiles.BetInfo.BetChoice;

namespace Torvane.Tests.Game.Fights;

public sealed class BattleResultTests : IDisposable
{
    /// <summary>
    /// Must equal the Id in the room asset given to WholeGame below, since the tournament looks its
    /// room up by this number.
    /// </summary>
    private const int Room = 9101;
    private const int ScrapStall = 1;

    private readonly TestScene m_game = TestScene.WholeGame(
        TestScene.BlankScreen(EGameScreen.EverboutMainMenu),
        TestScene.BlankScreen(EGameScreen.BetMode2),
        TestScene.BlankScreen(EGameScreen.BetMode3),
        TestScene.BlankScreen(EGameScreen.SurvivalMainMenu),
        ("Data/Rooms/Test.yaml", "{ asset: RoomCardSO, Id: 9101, GamesCount: 3, SoftMoneyPerCorrectBid: 20, PartGroup: {} }"));

    /// <summary>
    /// Read anew at each use, so assertions after a relaunch see the current profile and not an
    /// object from the earlier run.
    /// </summary>
    private static ProfileData Profile => MainManager.CurrentProfile;

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The delays end the game right at the decision, two seconds on and five seconds on, so the
    /// booking may depend neither on the time that passes nor on a clean exit.
    /// </summary>
    [Theory]
    [InlineData("kill", 0)]
    [InlineData("quit", 2)]
    [InlineData("kill", 5)]
    [InlineData("quit", 5)]
    public void A_decided_bet_is_booked_once_however_the_game_ends(string ending, int secondsAfterDecision)
    {
        (Player.GameMode, Player.Mode2Data.ChosenHardReward, Player.Mode2Data.BetInfo.Guess) = (EGameMode.Mode2, 17, RightWin);
        // The ally is on the left, so its loss makes the RightWin guess correct and the chosen
        // reward of 17 due.
        Decide(EGameType.Everbout, allyWins: false);
        // The fight is already decided here. This second report of the loss must not book the bet
        // again, which the counts of 1 below prove.
        m_game.Battle.DoLoseBattle();
        m_game.Play(secondsAfterDecision);

        (ending == "kill" ? m_game.Kill : (Action)m_game.Quit)();
        m_game.Launch();

        Assert.Equal((RightWin, 17), (Player.Mode2Data.BetInfo.Result, Player.ResultData.HardMoneyReward));
        Assert.Equal((1, 1), (Profile.TotalGamesPlayed, Profile.TotalGamesWins));
        Assert.Contains("\"win\"", Assert.Single(m_game.AnalyticsEvents(), each => each.Name == "End round").Parameters);
    }

    [Fact]
    public void A_tournament_pays_by_the_citys_revenue_and_offers_an_advert_after_two_fights()
    {
        GrowCity();
        (Player.GameMode, Player.Mode1Data.ActiveRoomId) = (EGameMode.Mode1, Room);
        Profile.DbgProfileData.AddRoom(Room, default);
        Profile.DbgProfileData.AddEmptyRoomRecord(Room);

        // The ally wins each time, so LeftWin is right and RightWin is wrong. The advert counter
        // goes 1, 2 and then stays at 2 after the third fight.
        foreach (var (guess, counted) in new[] { (LeftWin, 1), (RightWin, 2), (LeftWin, 2) })
        {
            // A fresh result keeps the first round's payout from showing up in the second, where a
            // wrong guess must pay 0.
            Player.ResultData = new ResultData();
            Player.Mode1Data.Tournament.Bets.Add(new BetInfo { Guess = guess });
            Decide(EGameType.Everbout, allyWins: true);
            m_game.WaitFor(EGameScreen.EverboutMainMenu, timeoutSeconds: 4.1);

            Assert.Equal(guess == LeftWin ? 7200 : 0, Player.ResultData.PerWinSoftReward, precision: 6);
            Assert.Equal(counted, Profile.InterstitialN);
        }

        // The advert appears when this action runs, not when the fight ends, and showing it puts
        // the counter back to 0.
        CheckBaseController.OnCloseAction!();
        Assert.True(m_game.IsAdvertShowing);
        Assert.Equal(0, Profile.InterstitialN);
    }

    [Theory]
    [InlineData(true, 14400, 0)]
    [InlineData(false, 0, 1)]
    public void A_streak_banks_a_right_bet_and_counts_a_wrong_one(bool allyWins, double bank, int losses)
    {
        GrowCity();
        Player.GameMode = EGameMode.Mode3;
        // The first bet is already settled as right. The second has no result yet and is the one
        // that the coming fight settles.
        Player.Mode3Data.BetsMade.AddRange(new BetInfo { Guess = LeftWin, Result = LeftWin }, new BetInfo { Guess = LeftWin });

        Decide(EGameType.Everbout, allyWins);
        m_game.WaitFor(EGameScreen.BetMode3);

        Assert.Equal((bank, losses), (Player.ResultData.SoftMoneyReward, Player.Mode3Data.LoseCount));
    }

    [Fact]
    public void A_tutorial_bet_always_wins_and_leads_back_to_the_hub()
    {
        (Player.GameMode, Player.ModeTutorialData.Bet.Guess) = (EGameMode.ModeTutorial, LeftWin);
        TutorialManager.Instance.TutorialBattle = true;

        // The ally loses although the guess is LeftWin, so the win counted below can come only
        // from the tutorial's own rule.
        Decide(EGameType.Everbout, allyWins: false);
        m_game.WaitFor(EGameScreen.EverboutStartMenu);

        Assert.Equal((1, EGameMode.None, false), (Profile.TotalGamesWins, Player.GameMode, TutorialManager.Instance.TutorialBattle));
    }

    /// <summary>
    /// Mode3 is a betting mode whose list of bets is left empty here, while None is no mode at all.
    /// Both report the absent bet, and None reports a second error as well.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.None)]
    [InlineData(EGameMode.Mode3)]
    public void A_fight_with_no_bet_is_reported_and_leads_back_to_the_hub(EGameMode mode)
    {
        Player.GameMode = mode;

        Decide(EGameType.Everbout, allyWins: true);
        m_game.WaitFor(EGameScreen.EverboutStartMenu);

        m_game.TakeError("no bet");
        if (mode == EGameMode.None)
            m_game.TakeError("Shouldn't be called!");

        Assert.Equal(0, Profile.TotalGamesPlayed);
    }

    [Fact]
    public void A_fight_with_no_bet_is_saved_like_any_other()
    {
        Player.GameMode = EGameMode.Mode3;

        Decide(EGameType.Everbout, allyWins: false);
        m_game.TakeError("no bet");
        // Killed straight after the decision, without waiting for a screen, so the loss has to be
        // saved by then.
        m_game.Kill();
        m_game.Launch();

        Assert.True(Profile.LastFightLoose, "The lost fight was not saved.");
    }

    /// <summary>
    /// Starting from 3 wins, a victory gives 4 and leaves the best at 0. A defeat sets the wins to
    /// -1 and records the 3 as the best.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 0)]
    [InlineData(false, -1, 3)]
    public void A_survival_fight_is_counted_before_the_next_screen_and_the_save(bool allyWins, int wins, int best)
    {
        Profile.SurvivalWins = 3;
        int? winsSeenByScreen = null;
        m_game.EnterArena();
        // Subscribed after the arena is entered, so the screen changes of the entry itself are not
        // recorded.
        UIScreen.ScreenChanged += _ => winsSeenByScreen = Profile.SurvivalWins;

        Decide(EGameType.Survival, allyWins);
        m_game.Kill();
        m_game.Launch();

        Assert.Equal((wins, wins, best), (winsSeenByScreen, Profile.SurvivalWins, Profile.SurvivalAchievement));
    }

    /// <summary>Ten coins a second, and no bonus on rewards.</summary>
    private static void GrowCity()
    {
        var stall = Player.CityData.GetBuildingInfo(ScrapStall)!;
        (stall.Level, stall.SubLevel) = (2, 3);
        EffectsManager.Instance.ClearEffects();
    }

    /// <summary>
    /// Returns as soon as the battle state leaves Battle, which can be before the next screen
    /// opens. Callers that need the screen must wait for it themselves. The game type is set after
    /// staging but before the deadly damage, so it is in place when the outcome is handled.
    /// </summary>
    private void Decide(EGameType gameType, bool allyWins)
    {
        m_game.StageFight(Cars.Build("Wedge"), Cars.Build("Wedge"));
        MainManager.Instance.GameType = gameType;
        (allyWins ? m_game.Enemy : m_game.Ally).TakeDamage(float.MaxValue);
        m_game.PlayUntil(() => m_game.Battle.BattleState != EBattleState.Battle);
    }
}
