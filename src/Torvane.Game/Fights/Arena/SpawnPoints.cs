/*
 * Gives other code the scene objects that mark where cars appear, and has no logic of its own. The
 * points are wired in the content and can only be read from outside. Each side has one arena point
 * and one for each of three modes, while the factory point belongs to neither side.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Fights.Arena;

/// <summary>Where cars are built: in the arena, and over each betting screen.</summary>
public sealed class SpawnPoints : Component
{
    [Wired] public SceneObject AllySpawnPoint { get; private set; } = null!;

    [Wired] public SceneObject AllySpawnUiPointMode1 { get; private set; } = null!;

    [Wired] public SceneObject AllySpawnUiPointMode2 { get; private set; } = null!;

    [Wired] public SceneObject AllySpawnUiPointMode3 { get; private set; } = null!;

    [Wired] public SceneObject EnemySpawnPoint { get; private set; } = null!;

    [Wired] public SceneObject EnemySpawnUiPointMode1 { get; private set; } = null!;

    [Wired] public SceneObject EnemySpawnUiPointMode2 { get; private set; } = null!;

    [Wired] public SceneObject EnemySpawnUiPointMode3 { get; private set; } = null!;

    [Wired] public SceneObject FactorySpawnPoint { get; private set; } = null!;
}
