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
        int? objectsAfterFirstHour = null;
        Dictionary<string, int> firstHourCensus = [];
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
            else if (objectsAfterFirstHour is null && player.PlayedSeconds >= 3600)
            {
                objectsAfterFirstHour = LiveObjects();
                firstHourCensus = Census();
            }
        }

        var endsAtHub = player.TryReachHub();
        var objectsAtEnd = LiveObjects();
        report.Errors(game.Errors);
        report.Growth(firstHourCensus, Census());
        report.Print(game.Launches, endsAtHub ? (double)objectsAtEnd / (objectsAfterFirstHour ?? objectsAtEnd) : double.NaN);
        return report.IsClean ? 0 : 1;
    }

    /// <summary>The objects that take part in the scene; screens that wait in their pool for a later opening do not.</summary>
    private static int LiveObjects() => Scene.Objects().Count(each => each.IsActiveInScene);

    /// <summary>Live objects by the path of their parent, so that what grows can be found.</summary>
    private static Dictionary<string, int> Census() =>
        Scene.Objects().Where(each => each.IsActiveInScene).GroupBy(each => each.Parent?.Path ?? "(root)").ToDictionary(group => group.Key, group => group.Count());
}
