using Torvane.Engine.Scenes;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Workshop;

/// <summary>A part's icon in the garage's toolbar.</summary>
public sealed class EquipmentItemHolderUI : Component
{
    public EquipmentVolatileData EquipmentData { get; set; }
}
