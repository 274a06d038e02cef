using System.Reflection;
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Game;

namespace Torvane.Harness;

/// <summary>
/// How a <see cref="HeadlessGame"/> is launched. The defaults give the real game as a player meets it who has been through
/// the tutorial; <see cref="SkipsTutorial"/> false gives it as a new player meets it.
/// </summary>
public sealed record HeadlessSetup
{
    public ContentFolder Content { get; init; } = ContentFolder.Shipped;

    /// <summary>Components that content may name besides the game's own.</summary>
    public IReadOnlyList<Assembly> MoreScripts { get; init; } = [];

    public int Seed { get; init; } = 1;

    /// <summary>Marks every tutorial step done at each launch, as it is for a player who has finished the tutorial.</summary>
    public bool SkipsTutorial { get; init; } = true;

    public IReadOnlyDictionary<string, string> Settings { get; init; } =
        new Dictionary<string, string> { ["PublisherHost"] = "torvane.example" };

    /// <summary>Run on each new world, at every launch.</summary>
    public Action<World> Start { get; init; } = world => TorvaneGame.Start(world);
}
