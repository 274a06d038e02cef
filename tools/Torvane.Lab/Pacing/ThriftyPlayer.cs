using Torvane.Engine.Timing;
using Torvane.Game.Fights;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Harness;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Lab.Pacing;

/// <summary>
/// A new player who spends only what the game pays: it collects the city's coins, buys the cheapest step it can afford,
/// bets on the favourite wherever it has the entry, refuses every advert it may, and otherwise waits at the hub.
/// </summary>
internal sealed partial class ThriftyPlayer(HeadlessGame game)
{
    /// <summary>Game seconds of one wait at the hub, after which the player looks again.</summary>
    private const double IdleSeconds = 10;

    /// <summary>A frame while waiting at the hub: as long as the clock takes in one, since nothing moves but the city.</summary>
    private const double IdleFrameSeconds = 1.0 / 3;

    /// <summary>Long enough for a hub, a list or a popup to settle after it opens.</summary>
    private const double SettleSeconds = 0.6;

    /// <summary>Longer than any fight can last.</summary>
    private const double LongestFightSeconds = 300;

    /// <summary>Game seconds since the first launch.</summary>
    public static double PlayedSeconds => Time.Real;

    /// <summary>How many times the player did each thing, for the report.</summary>
    public SortedDictionary<string, int> Tally { get; } = [];

    /// <summary>Times that the player had to call a control's operation because no tap could reach it.</summary>
    public int UntappedControls { get; private set; }

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    /// <summary>Goes through the tutorial by tapping what it shows.</summary>
    public void Begin()
    {
        game.PlayToFirstScreen();
        game.FinishTutorial();
        ReachHub();
    }

    /// <summary>
    /// Does the first thing that there is to do, or waits a moment. False when there was nothing to bet on or buy; true when
    /// it did something, or waited only to save its tickets for a streak.
    /// </summary>
    public bool Act()
    {
        ReachHub();
        CollectCoins();
        if (TryBuyCheapest() || TryGemBet() || TryStreak() || TryTournament())
            return true;

        var couldBet = CanEnterRoom();
        Wait();
        return couldBet;
    }

    private void Count(string what) => Tally[what] = Tally.GetValueOrDefault(what) + 1;

    private void Wait()
    {
        for (var waited = 0.0; waited < IdleSeconds; waited += IdleFrameSeconds)
            game.Frame(IdleFrameSeconds);
    }

    /// <summary>Sits out an advert that comes, taps the steps that a guide shows, and waits for the hub.</summary>
    private void ReachHub()
    {
        while (HeadlessGame.StepAwaitingTap is not null)
            game.FollowTutorial();

        if (game.IsAdvertShowing)
            RefuseAdvert();

        game.WaitFor(EGameScreen.EverboutStartMenu);
    }

    /// <summary>Skips a rewarded advert; an interstitial cannot be skipped, only sat through.</summary>
    private void RefuseAdvert()
    {
        if (game.CanTap("Screen/Skip"))
            game.SkipAdvert();
        else
            game.WatchAdvert();

        game.Frame();
    }

    /// <summary>Plays until this button can be tapped, sitting out the adverts that come first, and taps it.</summary>
    private void TapWhenOffered(string button)
    {
        game.PlayUntil(() => game.IsAdvertShowing || game.CanTap(button), what: button);
        if (game.IsAdvertShowing)
        {
            RefuseAdvert();
            TapWhenOffered(button);
            return;
        }

        game.Tap(button);
    }

    /// <summary>The side whose car outlasts the other: its health over the other's damage a second, as the stats bar weighs them.</summary>
    private static BetChoice Favourite(Player ally, Player enemy) =>
        ally.HealthPoints * ally.DPS >= enemy.HealthPoints * enemy.DPS ? BetChoice.LeftWin : BetChoice.RightWin;

    /// <summary>Waits for the bet buttons, backs the favourite and plays the fight to its end.</summary>
    private void BetOnFavourite()
    {
        game.PlayUntil(() => game.IsAdvertShowing || game.CanTap("LeftBet"), what: "the bet buttons");
        if (game.IsAdvertShowing)
        {
            RefuseAdvert();
            game.PlayUntil(() => game.CanTap("LeftBet"), what: "the bet buttons");
        }

        var screen = game.BetScreen;
        var guess = Favourite(screen.AllyCar!.Require<Player>(), screen.EnemyCar!.Require<Player>());
        game.Tap(guess == BetChoice.LeftWin ? "LeftBet" : "RightBet");
        game.PlayUntil(() => game.Battle.BattleIsRunning, what: "the fight to begin");
        game.PlayUntil(() => !game.Battle.BattleIsRunning, LongestFightSeconds, "the fight to end");
        Count(game.Battle.BattleState == EBattleState.Win == (guess == BetChoice.LeftWin) ? "right guesses" : "wrong guesses");
    }
}
