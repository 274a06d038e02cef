using System.CommandLine;
using Torvane.Harness;

namespace Torvane.Lab.Pacing;

/// <summary>
/// A new player from an empty data folder, through the tutorial and on, who spends only what the game pays: how soon each
/// mode and the last room open, and how long the player stands early on with nothing to do.
/// </summary>
internal static class PacingCommand
{
    /// <summary>Game seconds after which the run stops whether or not the last room is open.</summary>
    private const double LongestPlaySeconds = 12 * 3600;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("pacing", "Plays a thrifty new player, and times what opens") { seed };
        command.SetAction(given => Run(given.GetValue(seed)));
        return command;
    }

    private static int Run(int seed)
    {
        using var game = new HeadlessGame(new HeadlessSetup { Seed = seed, SkipsTutorial = false });
        var player = new ThriftyPlayer(game);
        game.Launch();
        player.Begin();
        var milestones = new Milestones();
        milestones.Check(ThriftyPlayer.PlayedSeconds);
        while (milestones.LastRoomOpen is null && ThriftyPlayer.PlayedSeconds < LongestPlaySeconds)
        {
            var start = ThriftyPlayer.PlayedSeconds;
            if (player.Act())
                milestones.Busy(start);
            else
                milestones.Idle(start);

            milestones.Check(ThriftyPlayer.PlayedSeconds);
        }

        milestones.Busy(ThriftyPlayer.PlayedSeconds);
        milestones.Print();
        Console.Error.WriteLine($"played {ThriftyPlayer.PlayedSeconds / 3600:0.##} h; controls out of reach: {player.UntappedControls}");
        foreach (var (what, count) in player.Tally)
            Console.Error.WriteLine($"{what}: {count}");

        game.Errors.ForEach(error => Console.Error.WriteLine($"error: {error.Split('\n')[0]}"));
        return game.Errors.Count == 0 ? 0 : 1;
    }
}
