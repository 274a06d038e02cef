using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

/// <summary>An effect that a building grants.</summary>
public sealed class EffectInfo
{
    /// <summary>How the value is signed when shown.</summary>
    [Wired] public ESign Sign { get; init; }

    /// <summary>The unit in which the value is shown.</summary>
    [Wired] public EMeasureUnit MeasureUnit { get; init; }

    /// <summary>What the effect changes.</summary>
    [Wired] public EEffectType type { get; init; }

    /// <summary>In an asset, the value per building level; once registered, the value at the level reached.</summary>
    [Wired] public double modificator { get; init; }

    public override string ToString() => $"[EffectInfo type={type} modificator={modificator}]";
}
