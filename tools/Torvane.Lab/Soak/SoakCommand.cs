using System.CommandLine;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Lab.Soak;

/// <summary>
/// A careless player from an empty data folder: random taps and drags on whatever is shown, mixed with leaving, quitting,
/// crashing, clock jumps both ways, skipped adverts and cancelled purchases. Now and then it checks that taps still lead
/// to the hub.
/// </summary>
internal static class SoakCommand
{
    /// <summary>Simulated minutes between two checks that the hub can still be reached.</summary>
    private const double MinutesBetweenChecks = 10;

    public static Command Create()
    {
        var hours = new Option<double>("--hours") { Description = "Hours of play", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        hours.Validators.Add(given =>
        {
            if (given.GetValue(hours) <= 0)
                given.AddError("--hours must be above 0.");
        });

        var command = new Command("soak", "Plays carelessly for hours, and counts what went wrong") { hours, seed };
        command.SetAction(given => Run(given.GetValue(hours), given.GetValue(seed)));
        return command;
    }

    private static int Run(double hours, int seed)
    {
        using var game = new HeadlessGame(new HeadlessSetup { Seed = seed, SkipsTutorial = false });
        var player = new CarelessPlayer(game, new Random(seed));
        var report = new SoakReport();
        game.Launch();
        game.PlayToFirstScreen();

        var nextCheck = MinutesBetweenChecks * 60;
        Dictionary<string, int>? firstHourCensus = null;
        while (player.PlayedSeconds < hours * 3600)
        {
            player.Act();
            report.Visit(UIScreen.CurrentScreen?.ScreenType);
            if (player.PlayedSeconds < nextCheck)
                continue;

            nextCheck += MinutesBetweenChecks * 60;
            var trail = player.Trail;
            if (!player.TryReachHub())
            {
                var picture = Path.Combine(Path.GetTempPath(), $"soak-{seed}-dead-end-{report.DeadEnds + 1}.png");
                game.SavePicture(picture);
                var middle = game.ObjectAt(Display.Size / 2)?.Path ?? "nothing";
                report.DeadEnd($"{trail} (then stuck; the middle of the screen takes taps for {middle}; seen in {picture})");
                player.Relaunch(kill: true);
            }
            else if (firstHourCensus is null && player.PlayedSeconds >= 3600)
            {
                firstHourCensus = CensusAfterRestart(player);
            }
        }

        var atEnd = CensusAfterRestart(player);
        var endsAtHub = atEnd is not null;
        atEnd ??= [];
        firstHourCensus ??= atEnd;
        report.Errors(game.Errors);
        report.Growth(firstHourCensus, atEnd);
        report.Print(game.Launches, endsAtHub ? SoakReport.ObjectGrowth(firstHourCensus, atEnd) : double.NaN);
        return report.IsClean ? 0 : 1;
    }

    /// <summary>
    /// Every object in the scene, shown or hidden, by the path of its parent, at the hub of a fresh start; null when the
    /// hub can't be reached. A fresh start makes two counts alike: which windows a run has pooled, which popup is open
    /// and which badge is full would otherwise weigh more than what the save makes. Hidden objects count, because a
    /// building's later levels wait hidden from the start.
    /// </summary>
    private static Dictionary<string, int>? CensusAfterRestart(CarelessPlayer player)
    {
        player.Relaunch(kill: false);
        return player.TryReachHub() ? Census() : null;
    }

    private static Dictionary<string, int> Census() =>
        Scene.Objects().GroupBy(each => each.Parent?.Path ?? each.Name).ToDictionary(group => group.Key, group => group.Count());
}
