using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

/// <summary>A kind of slot, shared by all mounts of that kind.</summary>
public sealed class SlotTypeSO : DataAsset
{
    /// <summary>The categories that it accepts.</summary>
    [Wired] public List<EquipmentType> SupportedEquipment { get; init; } = [];
}
