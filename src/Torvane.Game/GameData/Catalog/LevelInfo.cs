using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.GameData.Catalog;

/// <summary>One level of a building.</summary>
public sealed class LevelInfo
{
    /// <summary>Steps to complete within this level.</summary>
    [Wired] public int SublevelsPerLevel { get; init; } = 1;

    /// <summary>The price of the first step; the second costs twice that, and so on.</summary>
    [Wired] public int SubLevelUpgradeCost { get; init; } = 1;

    /// <summary>The price of moving on to the next level.</summary>
    [Wired] public int LevelUpgradeCost { get; init; } = 1;

    /// <summary>The building's look at this level.</summary>
    [Wired] public SceneObject BuildingPrefab { get; init; } = null!;

    [Wired, TranslationKey] public string Name { get; init; } = "";

    [Wired, TranslationKey] public string Description { get; init; } = "";
}
