/*
 * Plays a fixed route through the real window, from the hub through coin collecting and a bet to a
 * fight, and prints frame times and memory for each stretch. `Measure` sets the route, and
 * `Report` picks out the frames added to `game.Costs` while its action ran. Screen openings are
 * remembered as indexes into the same list, so it must stay in the order of play. The exit code is
 * 1 if the game logged errors or could not launch.
 */
using System.CommandLine;
using System.Diagnostics;
using Torvane.Desktop;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;

namespace Torvane.Lab.Frames;

internal static class FramesCommand
{
    /// <summary>Screens build their contents up to two frames after they open.</summary>
    private const int OpeningFrames = 4;

    private const double RestSeconds = 10;
    private const double SettleSeconds = 2;

    private const int StallId = 1;
    private const string StallGround = "ScrapStall/View/Ground";
    /// <summary>
    /// 40 clicks a quarter of a second apart last 10 seconds, as long as a stretch at rest.
    /// </summary>
    private const int CollectClicks = 40;
    private const double CollectSecondsApart = 0.25;
    private const double RefilledPool = 100;

    /// <summary>The splash lasts this long in real time, and the game reads its content meanwhile.</summary>
    private const int SplashMilliseconds = 2800;

    public static Command Create()
    {
        var command = new Command("frames", "Measures frame times and memory in the real window, with no frame cap");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        try
        {
            using var game = new WindowedGame();
            Measure(game);
            game.Errors.ForEach(Console.Error.WriteLine);
            return game.Errors.Count == 0 ? 0 : 1;
        }
        catch (LaunchException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void Measure(WindowedGame game)
    {
        var splash = Stopwatch.StartNew();
        game.Play(SettleSeconds);
        // Sleeps through what is left of the splash: after 2000 ms of play, 800 remain. `Max`
        // guards against a negative time, which `Sleep` would reject.
        Thread.Sleep(Math.Max(SplashMilliseconds - (int)splash.ElapsedMilliseconds, 0));
        game.PlayToFirstScreen();

        List<int> openings = [];
        // Hooked only after the first screen is up, so start-up does not count as an opening. The
        // count is the index of the next frame to be recorded.
        UIScreen.ScreenChanged += _ => openings.Add(game.Costs.Count);

        ReportAtRest(game, "hub");
        Report(game, "collecting", () => Collect(game));
        game.Tap("Tournaments");
        game.WaitFor(EGameScreen.BetMode1);
        game.Play(SettleSeconds);
        game.Tap("Room1/Card/Buttons/Play");
        game.WaitForTournament();
        game.WaitForBet();
        ReportAtRest(game, "bet");
        game.Bet(BetInfo.BetChoice.LeftWin);
        Report(game, "fight", () => game.FinishFight());
        game.WaitForTournament();

        // Takes the slowest of the four frames from each opening on, then the worst of those.
        Figure.Print("worst_screen_open_ms", openings.Max(frame => game.Costs.Skip(frame).Take(OpeningFrames).Max().Milliseconds));
        using var process = Process.GetCurrentProcess();
        // Shifting by 20 bits turns bytes into whole mebibytes.
        Figure.Print("peak_rss_mib", process.PeakWorkingSet64 >> 20);
    }

    /// <summary>
    /// A player who collects the stall's coins four times a second, its pool refilled before each click: every collect is
    /// a save, as at a city whose buildings all pay at once.
    /// </summary>
    private static void Collect(WindowedGame game)
    {
        var stall = MainManager.CurrentPlayer.CityData.GetBuildingInfo(StallId)!;
        var ground = game.PointOf(StallGround);
        var collects = 0;
        for (var click = 0; click < CollectClicks; click++)
        {
            stall.AccumulatedRevenue = RefilledPool;
            game.TapAt(ground);
            // An emptied pool proves that the tap landed and was paid out. The printed total shows
            // whether the stretch really measured 40 saves.
            collects += stall.AccumulatedRevenue == 0 ? 1 : 0;
            game.Play(CollectSecondsApart);
        }
        Figure.Print("collects", collects);
    }

    private static void ReportAtRest(WindowedGame game, string name)
    {
        // Played before the measuring starts, so the cost of opening a screen stays out of its
        // figures at rest.
        game.Play(SettleSeconds);
        Report(game, name, () => game.Play(RestSeconds));
    }

    private static void Report(WindowedGame game, string name, Action play)
    {
        // Only frames from here on belong to this stretch, and it must add at least one, or the
        // lookups below would fail.
        var first = game.Costs.Count;
        play();
        var costs = game.Costs[first..];
        costs.Sort();
        Figure.Print($"{name}_p50_ms", costs[costs.Count / 2].Milliseconds);
        // Of 600 sorted frames this is index 594, so the six slowest start here.
        Figure.Print($"{name}_p99_ms", costs[costs.Count * 99 / 100].Milliseconds);
        Figure.Print($"{name}_bytes_per_frame", Math.Round(costs.Average(cost => cost.Bytes)));
    }
}
