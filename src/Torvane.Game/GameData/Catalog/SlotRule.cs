using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

/// <summary>What a slot takes.</summary>
public sealed class SlotRule
{
    /// <summary>The categories that it accepts.</summary>
    [Wired] public SlotTypeSO SupportedSlotEquipment { get; init; } = null!;

    /// <summary>A design note; the exceptions that count are components beside the slot.</summary>
    [Wired] public List<string> ExceptionList { get; init; } = [];
}
