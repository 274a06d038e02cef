using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Arena;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>Each arena at rest and close up, and the walls as they warn, break the bounds and close in.</summary>
internal sealed class ArenaWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        .. Views("Scrapyard"),
        .. Views("Docks"),
        .. Views("Canyon"),
        .. Views("Quarry"),
        Fight("arena-walls-warning", "Scrapyard", seconds: 11.7),
        Fight("arena-walls-breaking", "Docks", seconds: 13.5),
        Fight("arena-walls-closing", "Canyon", seconds: 18),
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
        game.Play(seconds);
    });
}
