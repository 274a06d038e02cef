using System.Reflection;
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Game;

namespace Torvane.Harness;

/// <summary>How a <see cref="HeadlessGame"/> is launched. The defaults give the real game as a new player meets it.</summary>
public sealed record HeadlessSetup
{
    public ContentFolder Content { get; init; } = ContentFolder.Shipped;

    public IReadOnlyList<Assembly> Scripts { get; init; } = [TorvaneGame.Scripts];

    public int Seed { get; init; } = 1;

    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>Run on each new world, at every launch.</summary>
    public Action<World> Start { get; init; } = world => TorvaneGame.Start(world);
}
