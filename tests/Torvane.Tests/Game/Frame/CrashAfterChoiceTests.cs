/*
 * Checks that a choice or a running fight survives the game being killed. A named delegate from
 * s_choices or s_betsPlaced drives the game to the moment in question, the state is read as text,
 * the game is killed and launched again, and the same text is read once more and compared.
 * Standing covers what is owned and offered, ModeBets the bets of the current mode, and
 * FightingCars the parts of both cars. These texts are taken before the kill, since the properties
 * behind them look up the current profile on each read.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;
using Torvane.Harness;
using static Torvane.Game.GameData.Profiles.BetInfo.BetChoice;

namespace Torvane.Tests.Game.Frame;

/// <summary>What the player has just chosen to take, spend or play is still so after a crash straight after.</summary>
public sealed class CrashAfterChoiceTests : IDisposable
{
    /// <summary>Far enough into a fight for the cars to have met, and short of any decision.</summary>
    private const double FightSecondsBeforeCrash = 0.5;

    /// <summary>
    /// Tests receive only the key, which also names the case in the results, and look the delegate
    /// up here. Each delegate starts from the first screen and stops right after the choice, so
    /// that nothing later can save it by chance.
    /// </summary>
    private static readonly Dictionary<string, Action<TestGame>> s_choices = new()
    {
        ["a tournament prize"] = game => TakeTournamentPrize(game, "Claim"),
        ["a doubled tournament prize"] = game => TakeTournamentPrize(game, "Double"),
        ["a Gem Bet prize"] = game =>
        {
            game.LaunchWithWholeCity(level: 1);
            game.EnterGemBet();
            game.PlayModeRound(LeftWin, LeftWin);
            game.WaitForResultWindow();
            game.Tap("Claim");
        },
        ["a lost Gem Bet closed"] = game =>
        {
            game.LaunchWithWholeCity(level: 1);
            game.EnterGemBet();
            // Equal arguments make a won round and unequal ones a lost round.
            game.PlayModeRound(LeftWin, RightWin);
            game.WaitForResultWindow();
            game.Tap("Close");
        },
        ["a Streak's bank"] = game =>
        {
            game.LaunchWithWholeCity(level: 2);
            game.EnterStreak();
            game.PlayModeRound(LeftWin, LeftWin);
            game.Tap("Bank/Claim/Take");
            game.WaitForResultWindow();
            game.Tap("Claim");
        },
        ["a doubled offline income"] = game =>
        {
            MainManager.CurrentProfile.FirstRun = false;
            // Half an hour is long enough to bring up the offer window, which the next tap needs.
            game.StayAway(TimeSpan.FromMinutes(30));
            game.Tap("Window/Double");
            game.WatchAdvert();
        },
        ["an offline income put into the pools"] = game =>
        {
            MainManager.CurrentProfile.FirstRun = false;
            game.StayAway(TimeSpan.FromMinutes(30));
            game.Tap("Window/Single");
        },
        ["a room opened"] = game =>
        {
            Player.SoftMoney = 3000;
            game.Tap("Tournaments");
            game.Tap("Room4/Card/Buttons/Open");
        },
        ["a coin pack bought with gems"] = game =>
        {
            Player.HardMoney = 300;
            UIScreen.OpenScreen(EGameScreen.InAppStore, isClosePrevious: true);
            game.Scroll("Shelf", -10);
            // The pack is found by its place on the shelf, the fifth child, so a new order of the
            // shelf would make this buy something else. The scroll before it brings that place
            // into reach.
            game.Tap(UIScreen.CurrentScreen!.Owner.GetInTree<ScrollView>()!.Content.Owner.Children[4].GetInTree<Button>()!.Owner);
        },
        ["coins traded for gems"] = game =>
        {
            // Nineteen coins are too few for the upgrade, so tapping it opens the window that
            // offers a trade instead.
            Player.SoftMoney = 19;
            game.Tap("BuildMode");
            game.Tap("ScrapStall/View/Controls/Upgrade");
            game.Tap("Window/Trade");
        },
        ["a part unlocked"] = game =>
        {
            EnterPartsStore(game);
            game.Tap("Unlock");
        },
        ["fifty coins for an advert in the parts store"] = game =>
        {
            EnterPartsStore(game);
            game.Tap("Advert");
            game.WatchAdvert();
        },
        ["a build point spent on a new left car"] = game =>
        {
            game.EnterTournament();
            game.WaitForBet();
            game.Tap("Factory/Build");
            game.Play(1);
        },
        ["build points refilled"] = game =>
        {
            MainManager.CurrentProfile.BuildPoints = 0;
            game.EnterTournament();
            // The points are emptied in the profile by hand, and a full quit and launch makes the
            // game come back with none, so that the factory offers Refill in place of Build.
            game.Quit();
            game.Launch();
            game.PlayToFirstScreen();
            game.WaitForTournament();
            game.WaitForBet();
            game.Tap("Factory/Refill");
        },
        ["a tournament entered"] = game =>
        {
            game.Tap("Tournaments");
            game.Tap("Room1/Card/Buttons/Play");
        },
        ["a Streak entered"] = game =>
        {
            game.LaunchWithWholeCity(level: 2);
            game.EnterStreak();
        },
        ["a Streak's continue refused"] = game =>
        {
            LoseStreakBet(game);
            game.Tap("Window/Cancel");
        },
        ["a Streak continued for an advert"] = game =>
        {
            LoseStreakBet(game);
            game.Tap("Window/Ok");
            game.WatchAdvert();
        },
        ["a Gem Bet entered early for an advert"] = game =>
        {
            var gemBet = Player.Mode2Data;
            gemBet.LastGenerationTimestamp = gemBet.LastBattleBeginTimestamp = Timestamp.Now;
            // Puts the start of the current period half a period back, so the next entry is not
            // due yet and an advert is offered for it. With a period of 600 seconds, 300 have
            // passed and 300 remain.
            gemBet.FirstTimestamp = Timestamp.Now - GameConstants.Mode2_ActivationPeriodSecs / 2;
            game.LaunchWithWholeCity(level: 1);
            game.Tap("GemBet");
            game.Play(0.5);
            game.Tap("Window/Advert");
            game.WatchAdvert();
        },
        ["a Survival start"] = game =>
        {
            game.EnterSurvival();
            game.Tap("Window/Start");
            game.WaitFor(EGameScreen.RewardsScreen);
        },
        ["a car built in the garage"] = game => BuildCarInGarage(game),
        ["another car chosen in the garage"] = game =>
        {
            // The first preset gets a body before the second is chosen, so the two differ in more
            // than their index.
            BuildCarInGarage(game);
            game.Tap("Presets/Second");
        },
        ["the settings switched off"] = game =>
        {
            game.Tap("Settings");
            game.Play(0.3);
            game.Tap("Window/Sound");
            game.Tap("Window/Music");
            game.Tap("Window/Vibration");
        },
        ["the garage unlocked"] = game =>
        {
            // The locked garage's button is on the main menu, which is not the screen that the
            // test starts on.
            UIScreen.OpenPreviousScreen(EGameScreen.MainMenu);
            game.Play(0.5);
            game.Tap("GarageLocked");
        },
        ["a part upgraded in the garage"] = game =>
        {
            BuildCarInGarage(game);
            game.Tap("Card/Upgrade");
        },
    };

    /// <summary>Each leaves a bet placed and its fight under way.</summary>
    private static readonly Dictionary<string, Action<TestGame>> s_betsPlaced = new()
    {
        ["a tournament bet"] = game =>
        {
            game.EnterTournament();
            game.Bet(RightWin);
        },
        ["a Gem Bet"] = game =>
        {
            game.LaunchWithWholeCity(level: 1);
            game.EnterGemBet();
            game.Bet(LeftWin);
        },
        ["a Gem Bet, the game back in the next period"] = game =>
        {
            game.LaunchWithWholeCity(level: 1);

            // With the tickets full, the time away brings none.
            Player.TicketMoney = Player.TicketMoneyMax;
            game.EnterGemBet();
            game.Bet(RightWin);
            // Moves the clock on by a whole period while the fight is under way, so the game comes
            // back in the next period and must still finish the bet of the last one.
            game.ShiftWallClock(TimeSpan.FromSeconds(GameConstants.Mode2_ActivationPeriodSecs));
        },
        ["a Streak bet"] = game =>
        {
            game.LaunchWithWholeCity(level: 2);
            game.EnterStreak();
            // A finished round comes first, so the list holds a decided bet beside the open one,
            // and both must come back.
            game.PlayModeRound(LeftWin, LeftWin);
            game.Bet(RightWin);
        },
    };

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public static TheoryData<string> Choices => [.. s_choices.Keys];

    public static TheoryData<string> BetsPlaced => [.. s_betsPlaced.Keys];

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static GameSettingsData Settings => MainManager.CurrentProfile.GameSettingsData;

    /// <summary>What the player owns and what is still on offer.</summary>
    private static string Standing => string.Join(
        ", ",
        $"{Player.SoftMoney} coins, {Player.HardMoney} gems, {Player.TicketMoney} tickets, {MainManager.CurrentProfile.BuildPoints} build points",
        $"{Player.Data.Count} parts of {Player.Data.Sum(part => part.Level)} levels, car {Player.CurPresetIndex} on {Player.Presets[Player.CurPresetIndex].Body.Id}",
        $"sound {Settings.Sound}, music {Settings.Music}, vibration {Settings.Vibration}, garage locked {MainManager.CurrentProfile.GarageLocked}",
        $"mode {Player.GameMode}, rooms {string.Join("", Player.Mode1Data.GetRoomProfileDataDict().Values.Select(room => (int)room.RoomState))}",
        $"room {Player.Mode1Data.ActiveRoomId}, Streak bought {Player.Mode3Data.Bought}, saved {Player.Mode3Data.ContinueForAdUsed}",
        $"Gem Bet from {Player.Mode2Data.FirstTimestamp} for {Player.Mode2Data.ChosenHardReward}",
        $"{Player.CityData.Buildings.Sum(building => building.Level * 100 + building.SubLevel)} in buildings",
        $"offer shown: {UIAlertController.m_AlertsManager.CurrentAlert is YesNoAlertController}");

    /// <summary>The mode's bets so far, each as its guess and its result.</summary>
    private static string ModeBets => string.Join(", ", (Player.GameMode switch
    {
        EGameMode.Mode1 => Player.Mode1Data.Tournament.Bets,
        EGameMode.Mode2 => [Player.Mode2Data.BetInfo],
        EGameMode.Mode3 => Player.Mode3Data.BetsMade,
        _ => [],
    }).Select(bet => $"{bet.Guess}/{bet.Result}"));

    public void Dispose() => m_game.Dispose();

    [Theory]
    [MemberData(nameof(Choices))]
    public void It_outlives_a_crash_straight_after(string choice)
    {
        s_choices[choice](m_game);
        // The single frame is all the time the game gets to store the choice.
        m_game.Frame();
        var standing = Standing;

        // Unlike Quit, this stands for a crash: only what has been written by now can come back.
        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        m_game.Frame();

        Assert.Equal(standing, Standing);
    }

    [Theory]
    [MemberData(nameof(BetsPlaced))]
    public void A_bet_placed_goes_on_into_its_fight_after_a_crash_during_it(string bet)
    {
        s_betsPlaced[bet](m_game);
        m_game.Play(FightSecondsBeforeCrash);
        // Read with the fight running, so the open bet appears in ModeBets with the result None.
        var placed = (Standing, ModeBets, FightingCars(m_game));
        var guess = m_game.Battle.GetCurrentBetInfo()!.Guess;

        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        // Nothing is tapped after the launch: the game must find its own way back into the fight.
        m_game.PlayUntil(() => m_game.Battle.BattleIsRunning);

        Assert.Equal(placed, (Standing, ModeBets, FightingCars(m_game)));
        // The bet is held before the fight is decided, so its result can be read afterwards,
        // whatever bet the battle has moved on to by then.
        var decided = m_game.Battle.GetCurrentBetInfo()!;
        m_game.DecideFight(guess);
        Assert.Equal((guess, guess), (decided.Guess, decided.Result));
        // Only the open bet may have changed: "LeftWin/LeftWin, RightWin/None" becomes
        // "LeftWin/LeftWin, RightWin/RightWin".
        Assert.Equal(placed.ModeBets.Replace($"{guess}/None", $"{guess}/{guess}"), ModeBets);
    }

    [Fact]
    public void A_Survival_fight_goes_on_after_a_crash_during_it_and_its_loss_still_ends_the_ladder()
    {
        m_game.EnterSurvival();
        m_game.StartLadder();
        m_game.Tap("RandomCar");
        m_game.Tap("Fight");
        m_game.PlayUntil(() => m_game.Battle.BattleIsRunning);
        m_game.Play(FightSecondsBeforeCrash);
        // SurvivalWins is added by hand because Standing does not contain it, and without it a
        // ladder that started over could go unnoticed.
        var fought = (Standing, MainManager.CurrentProfile.SurvivalWins, FightingCars(m_game));

        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        m_game.PlayUntil(() => m_game.Battle.BattleIsRunning);

        Assert.Equal(fought, (Standing, MainManager.CurrentProfile.SurvivalWins, FightingCars(m_game)));
        // More damage than a car has health, so the player's car falls at once and the ladder is
        // lost.
        m_game.Ally.TakeDamage(float.MaxValue);
        m_game.WaitFor(EGameScreen.LoseMenu);
        // A lost ladder leaves the wins at -1, not at 0, and takes the player's parts away.
        Assert.Equal((-1, 0), (MainManager.CurrentProfile.SurvivalWins, Player.Data.Count));
    }

    /// <summary>Each car of the fight as the parts that it is built of.</summary>
    private static string FightingCars(HeadlessGame game) => string.Join(
        " against ",
        new[] { game.Ally, game.Enemy }.Select(car =>
            string.Join(" ", car.Owner.GetAllInTree<BaseEquipmentBehaviour>().Select(part => part.EquipmentData.AssetPath))));

    /// <summary>
    /// Wins each round of the room, as many as GamesCount says, because the prize comes only at the
    /// end. The button is either Claim or Double, and only Double is followed by an advert.
    /// </summary>
    private static void TakeTournamentPrize(HeadlessGame game, string button)
    {
        var room = game.EnterTournament();
        game.PlayRounds(Enumerable.Repeat(true, room.GamesCount));
        game.PlayUntil(() => game.CanTap(button));
        game.Tap(button);
        if (button == "Double")
            game.WatchAdvert();
    }

    /// <summary>
    /// Leaves the garage open with a body on the current preset, so callers can go on tapping
    /// there. The lock is lifted in the profile first, since the way in leads through the Survival
    /// ladder and not through the unlock button.
    /// </summary>
    private static void BuildCarInGarage(HeadlessGame game)
    {
        MainManager.CurrentProfile.GarageLocked = false;
        game.EnterSurvival();
        game.StartLadder();
        game.Tap("Garage");
        game.WaitFor(EGameScreen.Garage);
        game.Frame();
        // Takes the first body among the player's parts and throws if there is none, so the ladder
        // must have been started to hand some out.
        game.DragPart(Player.Data.First(part => part.Type == EquipmentType.Body), HeadlessGame.OnScreen(Scene.Find("CarArea")!));
    }

    /// <summary>
    /// Stops with the offer to continue still open: one caller refuses it with Cancel, the other
    /// accepts with Ok and an advert.
    /// </summary>
    private static void LoseStreakBet(HeadlessGame game)
    {
        game.LaunchWithWholeCity(level: 2);
        game.EnterStreak();
        game.PlayModeRound(LeftWin, RightWin);
    }

    /// <summary>
    /// The coins are set only once the tournament is entered and waiting for a bet, so whatever
    /// entering costs cannot change the sum in hand.
    /// </summary>
    private static void EnterPartsStore(HeadlessGame game)
    {
        game.EnterTournament();
        game.WaitForBet();
        Player.SoftMoney = 10_000;
        game.Tap("Parts");
        game.WaitFor(EGameScreen.PartStore);
    }
}
