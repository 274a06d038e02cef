using Torvane.Engine.Content;
using Torvane.Game.Fights.Arena;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>Each arena at rest and close up, and the walls as they warn, break the bounds and close in.</summary>
internal sealed class ArenaWing : IWing
{
    private const double Stride = 0.25;

    public IEnumerable<Exhibit> Exhibits() =>
    [
        .. Views("Scrapyard"),
        .. Views("Docks"),
        .. Views("Canyon"),
        .. Views("Quarry"),
        Fight("arena-walls-warning", "Scrapyard", seconds: 11.75),
        Fight("arena-walls-breaking", "Docks", seconds: 13.75),
        Fight("arena-walls-closing", "Canyon", seconds: 19.5),
    ];

    private static Exhibit[] Views(string arena)
    {
        var name = $"arena-{arena.ToLowerInvariant()}";
        return [Fight($"{name}-rest", arena, seconds: 0), Fight($"{name}-close", arena, seconds: 5)];
    }

    /// <summary>The cars are unarmed, so that only a wall can end their fight.</summary>
    private static Exhibit Fight(string name, string arena, double seconds) => new(name, game =>
    {
        game.StageFight(Cars.Build("Wedge"), Cars.Build("Wedge"), start: false);
        ArenaSpawner.ClearArena();
        Assets.FindTemplate($"Prefabs/Game/Arenas/{arena}")!.Instantiate();
        game.Play(2);
        game.Battle.StartBattle();
        for (var played = 0.0; played < seconds; played += Stride)
        {
            CentreCars(game);
            game.Play(Stride);
        }
    });

    /// <summary>Left to shove each other, they would drift into one wall before the other had come far.</summary>
    private static void CentreCars(HeadlessGame game)
    {
        var drift = new Vector2((game.Ally.Owner.Position.X + game.Enemy.Owner.Position.X) / 2, 0);
        game.Ally.Owner.Position -= drift;
        game.Enemy.Owner.Position -= drift;
    }
}
