/*
 * Tests the factory on the bet screen, which replaces the player's car for a build point, and the
 * return of spent points over time. AtBet brings a new game to the bet, Rebuild spends points, and
 * Wait and Relaunch move the wall clock with the game running or closed. The tests then read the
 * saved profile, the labels and the cars in the scene. The static properties look the profile up
 * again on each use, so they stay valid after a relaunch.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Storage;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Tests.Game.Betting;

public sealed class CarFactoryTests
{
    private const string Build = "Factory/Build";
    private const string Refill = "Factory/Refill";

    private static ProfileData Profile => MainManager.CurrentProfile;

    /// <summary>
    /// Points spent and not yet returned; zero means a full stock.
    /// </summary>
    private static int Missing => GameConstants.BuildPointsMax - Profile.BuildPoints;

    private static double Period => GameConstants.BuildPointRestoreSecs;

    private static Preset KeptAlly => MainManager.CurrentPlayer.EverboutProfileData.AllyPreset;

    [Fact]
    public void The_new_car_takes_the_left_place_survives_a_restart_and_fights()
    {
        using var game = AtBet();
        var (oldCar, enemy) = (game.BetScreen.AllyCar!, game.BetScreen.EnemyCar!);
        // Noted before rebuilding, because the old car is destroyed and can't be asked afterwards.
        var (oldParts, enemyParts, place, scale) = (PartsOf(oldCar), PartsOf(enemy), oldCar.Parent, oldCar.WorldScale);
        var oldStats = Stats();

        Rebuild(game);

        var car = game.BetScreen.AllyCar!;
        var parts = PartsOf(car);
        Assert.False(oldCar.IsAlive());
        Assert.NotEqual(oldParts, parts);
        Assert.NotEqual(oldStats, Stats());
        // The new car takes over the old one's parent and size, and the opponent remains the very
        // same object.
        Assert.Equal((place, scale, enemy), (car.Parent, car.WorldScale, game.BetScreen.EnemyCar));
        Assert.Equal($"{GameConstants.BuildPointsMax - 1}", TextOf("Build/Stock/Points"));

        // No time passes while the game is closed, so the spent point is still missing and can't
        // have come back.
        Relaunch(game, secondsAway: 0);
        Assert.Equal(1, Missing);
        game.Bet(BetChoice.LeftWin);
        Assert.Equal(parts, PartsOf(game.Ally.Owner));
        Assert.Equal(enemyParts, PartsOf(game.Enemy.Owner));
    }

    [Fact]
    public void A_point_spent_just_before_a_crash_has_bought_its_car()
    {
        using var game = AtBet();
        var oldParts = PartsOf(game.BetScreen.AllyCar!);
        game.Tap(Build);
        game.Frame();
        // Kept as text before the kill, since the relaunched game loads its own profile. Only one
        // frame lies between the tap and the kill, so point and car must be saved together at
        // once.
        var bought = RecordJson.Write(KeptAlly);

        game.Kill();
        game.Launch();
        game.PlayToFirstScreen();
        game.WaitForTournament();
        game.WaitForBet();

        Assert.Equal((1, bought), (Missing, RecordJson.Write(KeptAlly)));
        Assert.NotEqual(oldParts, PartsOf(game.BetScreen.AllyCar!));
    }

    [Fact]
    public void Points_come_back_one_after_another_also_while_the_game_is_closed()
    {
        using var game = AtBet();
        Rebuild(game, times: 4);
        var first = Profile.BuildPointsTimestamp[0];
        // The points queue up: the rebuilds are about a second apart, but the timestamps a full
        // period.
        Assert.Equal([first, first + Period, first + 2 * Period, first + 3 * Period], Profile.BuildPointsTimestamp);

        // The four rebuilds play for about four seconds, so stopping ten seconds short is still
        // too early for the first point.
        Wait(game, Period - 10);
        Assert.Equal(4, Missing);
        Wait(game, 10);
        Assert.Equal(3, Missing);

        Relaunch(game, secondsAway: 2 * Period);
        Assert.Equal(1, Missing);
        // Far more time passes than the last point needs. The stock must stop at its maximum, or
        // the number missing would turn negative.
        Wait(game, 50 * Period);
        Assert.Equal(0, Missing);
        Assert.Empty(Profile.BuildPointsTimestamp);
    }

    [Fact]
    public void With_no_point_left_a_countdown_shows_and_the_refill_gives_all_back_for_good()
    {
        using var game = AtBet();
        Rebuild(game, GameConstants.BuildPointsMax);
        Relaunch(game, secondsAway: 0);
        Assert.False(game.CanTap(Build));
        var countdown = TextOf("Refill/Countdown/Time");
        game.Play(2.1);
        // An ordinal comparison works as long as both texts have the same length, and 2.1 seconds
        // are enough to change the seconds shown.
        Assert.True(string.CompareOrdinal(TextOf("Refill/Countdown/Time"), countdown) < 0);

        game.Tap(Refill);
        Assert.False(game.IsAdvertShowing || game.CanTap(Refill));
        Assert.Equal(0, Missing);

        // The countdown that was stopped must not bring a point when the screen opens again.
        game.PlayRounds(true);
        game.WaitForBet();
        Wait(game, Period);
        Assert.Equal(0, Missing);
        Rebuild(game);
        // One missing point with one timestamp shows that the refill left no old timestamps
        // behind.
        Assert.Equal((1, 1), (Missing, Profile.BuildPointsTimestamp.Count));
    }

    [Fact]
    public void No_bet_is_taken_on_a_car_being_replaced_and_no_car_is_replaced_after_the_bet()
    {
        using var game = AtBet();
        // The place is remembered because the later taps must hit it even while the button can't
        // be used.
        var button = game.PointOf(Build);

        game.TapAt(button);
        // This tap and the bet fall into the replacement of the car, so only one point is spent
        // and no guess is recorded.
        game.TapAt(button);
        game.Tap("LeftBet");
        game.Play(1);
        Assert.Equal((1, BetChoice.None), (Missing, game.TournamentBets[^1].Guess));

        game.Tap("LeftBet");
        // Now the bet comes first, and the tap on the factory must not cost a second point.
        game.TapAt(button);
        game.WaitFor(EGameScreen.BattleMenu);
        Assert.Equal(1, Missing);
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private static TestGame AtBet()
    {
        var game = TestGame.AtFirstScreen();
        game.EnterTournament();
        game.WaitForBet();
        return game;
    }

    private static void Rebuild(TestGame game, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            game.Tap(Build);
            // A tap during a replacement is ignored, so each rebuild gets a second to finish
            // before the next one.
            game.Play(1);
        }
    }

    /// <summary>
    /// Only the wall clock jumps; the two frames let the running game notice it.
    /// </summary>
    private static void Wait(TestGame game, double seconds)
    {
        game.ShiftWallClock(TimeSpan.FromSeconds(seconds));
        game.Frames(2);
    }

    private static void Relaunch(TestGame game, double secondsAway)
    {
        game.Quit();
        // The clock moves between quitting and launching, so the game has to work out the time
        // away from what it saved.
        game.ShiftWallClock(TimeSpan.FromSeconds(secondsAway));
        game.Launch();
        game.PlayToFirstScreen();
        game.WaitForTournament();
        game.WaitForBet();
    }

    private static string TextOf(string path) => UIScreen.CurrentScreen!.Owner.Find($"Bet/Factory/{path}")!.Require<Label>().Text;

    private static List<string> Stats() =>
        UIScreen.CurrentScreen!.Owner.Find("Bet/Stats")!.GetAllInTree<Label>().ConvertAll(label => label.Text);

    /// <summary>
    /// Cars are compared by the names of their parts in tree order, which also works between a
    /// displayed car and a fighting one.
    /// </summary>
    private static List<string> PartsOf(SceneObject car) => car.GetAllInTree<BaseEquipmentBehaviour>().ConvertAll(part => part.Owner.Name);
}
