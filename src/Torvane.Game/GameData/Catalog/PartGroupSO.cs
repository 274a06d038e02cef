using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

/// <summary>The parts that a room's cars are built from.</summary>
public sealed class PartGroupSO : DataAsset
{
    [Wired] public int Id { get; init; }

    /// <summary>Part ids.</summary>
    [Wired] public List<int> EquipmentList { get; init; } = [];
}
