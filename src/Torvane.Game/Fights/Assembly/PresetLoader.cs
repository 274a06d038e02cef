/*
 * Turns a preset's records into a car in the scene. The body's prefab is instantiated first and
 * supplies the Player, whose slots then receive the parts through Mount. Connecting the parts
 * comes last. Physics is off on the body and on each part until Battle's Release turns it on for
 * the whole tree.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Fights.Assembly;

/// <summary>Builds the car of a preset. It stands still until a fight starts.</summary>
public sealed class PresetLoader
{
    public SceneObject? LoadPreset(int playerId, int presentNum, SceneObject originTransform, Layer layer) =>
        LoadPreset(MainManager.CurrentProfile.GetPreset(playerId, presentNum), originTransform, layer);

    /// <summary>Null for a preset without a body.</summary>
    public SceneObject? LoadPreset(Preset preset, SceneObject originTransform, Layer layer)
    {
        if (preset.Body == EquipmentVolatileData.Null)
            return null;

        var template = GameDatabase.Instance.GetPrefabByVolData(preset.Body);
        // The origin gives only the position; the rotation is the prefab's own.
        var car = template.Instantiate(originTransform.Position, template.LocalRotation);
        car.Layer = layer;
        var player = car.Require<Player>();
        player.Init(preset.Body);
        player.TogglePhysics(false, applyToChildren: false);

        List<BaseEquipmentBehaviour> parts = [];
        // The index in SlotData is also the index in player.Slots, so empty records are skipped
        // without closing the gap: with A, Null, B, part B goes to slot 2.
        foreach (var (slotIndex, record) in preset.SlotData.Index())
        {
            if (record != EquipmentVolatileData.Null)
                parts.Add(Mount(player, record, slotIndex));
        }

        // A second pass, so that the first part connects only once the last is mounted and
        // initialised.
        parts.ForEach(part => part.ConnectToPlayer(player));
        return car;
    }

    /// <summary>Creates a part in a slot, on its car's side, initialised and with its physics off.</summary>
    internal static BaseEquipmentBehaviour Mount(Player player, EquipmentVolatileData record, int slotIndex)
    {
        var partObject = GameDatabase.Instance.GetPrefabByVolData(record).Instantiate(player.Slots[slotIndex].SlotTransform);
        CarSides.Assign(partObject, player.Ally);

        var part = partObject.Require<BaseEquipmentBehaviour>();
        part.Init(record);
        part.TogglePhysics(false, applyToChildren: false);
        return part;
    }
}
