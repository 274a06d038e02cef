/*
 * Moves parts between a player's equipment and the slots of that player's presets. AddToPreset
 * settles which preset is meant, then hands a body to AddBodyToPreset or another part to
 * AddEquipmentToPreset. Both give back what occupies the place before writing over it, and raise
 * AddEquipmentEvent afterwards. GetPreset and the index methods go through EquipmentOf, which
 * needs an existing player.
 */
using Torvane.Engine.Diagnostics;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.Utils;

namespace Torvane.Game.GameData.Profiles;

// A player's parts and car builds.
public sealed partial class ProfileData
{
    /// <summary>As a preset index: whichever preset is the player's current one.</summary>
    public const int CurrentPreset = -1;

    public bool AddEquipment(int playerId, EquipmentVolatileData equipmentData)
    {
        // For an absent player GetEquipment returns a detached record, so the part would be added
        // there and lost.
        if (!PlayerExist(playerId))
            return false;

        GetEquipment(playerId).Data.Add(equipmentData);
        PlayerStanding.Tell();
        return true;
    }

    public void ClearEquipment(int playerId) => m_playersData.GetValueOrDefault(playerId)?.EqPlayerData.Clear();

    public Preset GetPreset(int playerId, int presetNum) => EquipmentOf(playerId).Presets[presetNum];

    public void SetPreset(int playerId, int presetIndex, Preset preset) => EquipmentOf(playerId).Presets[presetIndex] = preset;

    public int GetPresetsCount(int playerId) => EquipmentOf(playerId).Presets.Count;

    public Preset GetCurrentPreset(int playerId) => GetPreset(playerId, EquipmentOf(playerId).CurPresetIndex);

    public void SetPresetIndex(int playerId, int presetIndex) => EquipmentOf(playerId).CurPresetIndex = presetIndex;

    /// <summary>A body takes no slot, and sends the preset's other parts back. A car built is kept with the player's parts.</summary>
    public void AddToPreset(int playerId, EquipmentVolatileData actualEquipment, int slotIndex, int presetIndex)
    {
        PlayerStanding.Tell();
        var player = GetPlayer(playerId);
        // The calls below index Presets directly, where -1 would be out of range.
        if (presetIndex == CurrentPreset)
            presetIndex = player.EqPlayerData.CurPresetIndex;

        if (actualEquipment.Type == EquipmentType.Body)
        {
            // Must come first: assigning the new body wipes SlotData, and parts still in it would
            // be lost instead of returned.
            ClearPreset(playerId, presetIndex);
            AddBodyToPreset(GetPreset(playerId, presetIndex), player, actualEquipment);
        }
        else if (actualEquipment.Type is EquipmentType.Weapon or EquipmentType.Gadget or EquipmentType.Wheel
            or EquipmentType.Booster or EquipmentType.Accessory)
        {
            AddEquipmentToPreset(player, actualEquipment, slotIndex, presetIndex);
        }
    }

    public void AddBodyToPreset(Preset preset, PlayerData playerData, EquipmentVolatileData eqVolData)
    {
        // The old body goes back while the preset still holds it; a preset without a body has
        // nothing to return.
        if (preset.Body != EquipmentVolatileData.Null)
            playerData.EqPlayerData.ReturnEquipment(preset, Preset.BodySlot);

        preset.Body = eqVolData;
        EventManager.AddEquipmentEvent.SafeInvoke(eqVolData, Preset.BodySlot);
    }

    public void AddEquipmentToPreset(PlayerData playerData, EquipmentVolatileData eqVolData, int slotIndex, int presetIndex)
    {
        var preset = playerData.EqPlayerData.Presets[presetIndex];
        // Gives back the part in this slot, which the assignment would otherwise drop. The index
        // must lie within the current body's slots.
        EmptySlot(playerData.EqPlayerData, preset, slotIndex);
        preset.SlotData[slotIndex] = eqVolData;
        EventManager.AddEquipmentEvent.SafeInvoke(eqVolData, slotIndex);
    }

    public void ClearCurrentPreset(int playerId) => ClearPreset(playerId, EquipmentOf(playerId).CurPresetIndex);

    /// <summary>Takes every part out of its slot; the body stays.</summary>
    public void ClearPreset(int playerId, int presetIndex)
    {
        var equipment = EquipmentOf(playerId);
        var preset = equipment.Presets[presetIndex];
        for (var slot = 0; slot < preset.SlotData.Count; slot++)
            EmptySlot(equipment, preset, slot);

        Log.Info($"Preset #{equipment.CurPresetIndex} cleared!");
    }

    /// <summary>Removes the slots themselves.</summary>
    public void ClearSlots(Preset preset) => preset.SlotData.Clear();

    /// <summary>The empty slots of a generated car: a positive modifier counts filled slots, any other empty ones.</summary>
    public int GetEmptySlotsCount(int slotsCount)
    {
        // With 5 slots, a modifier of 3 leaves 2 empty, and one of 7 leaves none.
        if (m_currentSlotModificator > 0)
            return Math.Max(0, slotsCount - m_currentSlotModificator);

        // With 5 slots, a modifier of -2 leaves 2 empty; 0 leaves none, and so does -6, which
        // exceeds the slots.
        var emptySlots = -m_currentSlotModificator;
        return emptySlots > slotsCount ? 0 : emptySlots;
    }

    /// <summary>
    /// Skips an empty slot, so that the empty record is not handed back as a part.
    /// </summary>
    private static void EmptySlot(EquipmentPlayerData equipment, Preset preset, int slotIndex)
    {
        if (preset.SlotData[slotIndex] != EquipmentVolatileData.Null)
            equipment.ReturnEquipment(preset, slotIndex);
    }

    private EquipmentPlayerData EquipmentOf(int playerId) => GetPlayer(playerId).EqPlayerData;
}
