using Torvane.Engine.Content;
using Torvane.Engine.Rendering;

namespace Torvane.Game.GameData.Catalog;

/// <summary>A building of the city.</summary>
public sealed class BuildingSO : DataAsset
{
    /// <summary>The text of its effect; {0} takes the effect's current value.</summary>
    [Wired, TranslationKey] public string BufDescription { get; init; } = "";

    /// <summary>Unique among buildings.</summary>
    [Wired] public int Id { get; init; }

    /// <summary>The place in the city where it stands.</summary>
    [Wired] public int PlaceHolderId { get; init; }

    /// <summary>Soft money to build it. Below 1, it stands from the first run.</summary>
    [Wired] public double BaseBuildCost { get; init; } = 1;

    /// <summary>Income per second, before levels.</summary>
    [Wired] public double BaseIncome { get; init; } = 1;

    /// <summary>Seconds of one revenue cycle.</summary>
    [Wired] public double RefreshRateSecs { get; init; } = 5;

    /// <summary>The weight of the passive-income effect in its offline income; not the level it has reached.</summary>
    [Wired] public int Level { get; init; } = 1;

    /// <summary>One entry for each level, from level 1.</summary>
    [Wired] public List<LevelInfo> Levels { get; init; } = [];

    /// <summary>What it grants; popups show the first.</summary>
    [Wired] public EffectInfo[] Effects { get; init; } = [];

    /// <summary>Shown in its popup before it is built.</summary>
    [Wired] public Sprite? UnbuiltIcon { get; init; }
}
