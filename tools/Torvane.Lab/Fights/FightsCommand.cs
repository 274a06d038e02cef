/*
 * Plays many random fights without a window and prints how balanced and how long they were. `Run`
 * launches one game, has a single `Referee` play the fights one after another, and condenses the
 * records into named figures. The options are validated during parsing, and `Run` relies on that
 * for a usable frame pattern and at least one fight. The exit code is 1 if any fight was broken,
 * so a script can act on it.
 */
using System.CommandLine;
using System.Diagnostics;
using Torvane.Engine.Timing;
using Torvane.Harness;

namespace Torvane.Lab.Fights;

internal static class FightsCommand
{
    public static Command Create()
    {
        var count = new Option<int>("--count") { Description = "How many fights", DefaultValueFactory = _ => 1000 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var parts = new Option<bool>("--parts") { Description = "Also print each part's win share" };
        var frames = new Option<string>("--frames")
        {
            Description = $"The frames the fights are played in: {FramePattern.Names}",
            DefaultValueFactory = _ => "60",
        };
        frames.Validators.Add(given =>
        {
            if (FramePattern.Parse(given.GetValue(frames)!) is null)
                given.AddError($"--frames must be {FramePattern.Names}, not '{given.GetValue(frames)}'.");
        });
        // With no fights the median, minimum and maximum would have nothing to pick from and would
        // throw.
        count.Validators.Add(given =>
        {
            if (given.GetValue(count) < 1)
                given.AddError("--count must be at least 1.");
        });

        var command = new Command("fights", "Measures how fair and how lively random fights are") { count, seed, parts, frames };
        // The pattern is parsed again because it keeps state: this copy starts at its first frame.
        // The validator has ruled out null by now.
        command.SetAction(given =>
            Run(given.GetValue(count), given.GetValue(seed), given.GetValue(parts), FramePattern.Parse(given.GetValue(frames)!)!));
        return command;
    }

    private static int Run(int count, int seed, bool listParts, Func<double> frames)
    {
        using var game = new HeadlessGame(new HeadlessSetup { Seed = seed }) { FrameLengths = frames };
        game.Launch();
        var (referee, groups) = (new Referee(game), Cars.PartGroups);

        var (stopwatch, start) = (Stopwatch.StartNew(), Time.Now);
        // The list forces the fights to be played here, between the two clock readings. Part
        // groups take turns: with three of them, fights 0 to 3 use groups 0, 1, 2 and 0.
        var fights = Enumerable.Range(0, count).Select(i => referee.Fight(groups[i % groups.Count])).ToList();
        // Game time over real time: 600 game seconds played in 2 real ones give 300.
        var speed = (Time.Now - start) / stopwatch.Elapsed.TotalSeconds;

        // A part counts once for each car that carries it, however many slots it fills. Carried by
        // both cars of a fight, it gets one win and one loss, so it is pulled towards 0.5.
        var shares = PartWinShares(fights);
        var broken = fights.FindAll(fight => fight.Fault is not null);
        // Cars of equal strength have no favourite, so they are left out of the share.
        var uneven = fights.FindAll(fight => fight.Left.Strength != fight.Right.Strength);
        Figure.Print("left_win_share", Share(fights, fight => fight.LeftWon));
        Figure.Print("favourite_win_share", Share(uneven, fight => fight.Winner.Strength > fight.Loser.Strength));
        Figure.Print("walls_share", Share(fights, fight => fight.ByWall));
        // An even count takes the upper of the two middle values: index 500 of 1000.
        Figure.Print("median_seconds", fights.Select(fight => fight.Seconds).Order().ElementAt(count / 2));
        Figure.Print("longest_seconds", fights.Max(fight => fight.Seconds));
        Figure.Print("part_win_share_min", shares.Values.Min());
        Figure.Print("part_win_share_max", shares.Values.Max());
        Figure.Print("broken", broken.Count);
        Figure.Print("speed_vs_realtime", Math.Round(speed));
        foreach (var (part, share) in listParts ? shares : [])
            Figure.Print($"part_{part}", share);

        for (var i = 0; i < count; i++)
            Console.WriteLine($"fight {i + 1}: {fights[i]}");

        broken.ForEach(fight => Console.Error.WriteLine($"{fight.Left} against {fight.Right}: {fight.Fault}"));
        return broken.Count == 0 ? 0 : 1;
    }

    /// <summary>For each part, the share of the cars carrying it that won.</summary>
    private static SortedDictionary<string, double> PartWinShares(List<FightRecord> fights) => new(
        fights.SelectMany(fight => fight.Winner.Parts.Distinct().Select(part => (part, Won: 1.0))
                .Concat(fight.Loser.Parts.Distinct().Select(part => (part, Won: 0.0))))
            .GroupBy(entry => entry.part)
            .ToDictionary(entries => entries.Key, entries => entries.Average(entry => entry.Won)));

    /// <summary>
    /// The cast keeps the division from being cut to a whole number. An empty list gives NaN, which
    /// happens when no fight was uneven.
    /// </summary>
    private static double Share(List<FightRecord> fights, Func<FightRecord, bool> counts) => fights.Count(counts) / (double)fights.Count;
}
