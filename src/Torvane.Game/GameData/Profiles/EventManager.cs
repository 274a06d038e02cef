/*
 * Holds the garage's events as static delegates, each in a PerRun slot of its own. The properties
 * return the slot by reference, so a caller can subscribe with += or raise the event through the
 * same name. EquipmentPlayerData raises the return event from ReturnEquipment and the preset event
 * from its CurPresetIndex setter.
 */
using Torvane.Engine;
using Torvane.Game.Workshop;

namespace Torvane.Game.GameData.Profiles;

/// <summary>What the garage listens to. A slot is an index into the preset, or <see cref="Preset.BodySlot"/>.</summary>
public static class EventManager
{
    private static readonly PerRun<Action<EquipmentItemHolderUI, Vector2>?> s_beginDragEquipmentEvent = new();
    private static readonly PerRun<Action<EquipmentItemHolderUI, Vector2>?> s_dragEquipmentEvent = new();
    private static readonly PerRun<Action<EquipmentItemHolderUI, Vector2>?> s_endDragEquipmentEvent = new();
    private static readonly PerRun<Action<int>?> s_returnEquipmentEvent = new();
    private static readonly PerRun<Action<EquipmentVolatileData, int>?> s_addEquipmentEvent = new();
    private static readonly PerRun<Action<int>?> s_activePresetChangedEvent = new();

    public static ref Action<EquipmentItemHolderUI, Vector2>? BeginDragEquipmentEvent => ref s_beginDragEquipmentEvent.Value;

    public static ref Action<EquipmentItemHolderUI, Vector2>? DragEquipmentEvent => ref s_dragEquipmentEvent.Value;

    public static ref Action<EquipmentItemHolderUI, Vector2>? EndDragEquipmentEvent => ref s_endDragEquipmentEvent.Value;

    /// <summary>Raised before the slot is emptied.</summary>
    public static ref Action<int>? ReturnEquipmentEvent => ref s_returnEquipmentEvent.Value;

    public static ref Action<EquipmentVolatileData, int>? AddEquipmentEvent => ref s_addEquipmentEvent.Value;

    /// <summary>
    /// Raised after the new index is stored, and on every assignment, even of the index already
    /// chosen.
    /// </summary>
    public static ref Action<int>? ActivePresetChangedEvent => ref s_activePresetChangedEvent.Value;
}
