/*
 * Builds random cars in two stages: first a preset is filled with drawn parts, then the objects
 * are made from that preset. Both public builders draw a body, create the car and hand over to
 * Equip, which has FormRandomEquipmentInSlots write the parts and then mounts what the preset
 * holds. CorrectPlayerWeapons runs later, on two finished cars whose presets are in the Ally and
 * Enemy slots. A slot index means the same place in a preset's SlotData and in Player.Slots
 * throughout, so the two must stay in step.
 */
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Assembly;

/// <summary>Draws random cars from the parts that the player owns, writes them into presets and builds them.</summary>
public sealed class PlayerGenerator
{
    private const int ShuffleSwaps = 10;
    private const int MostRedraws = 10;

    private static ProfileData Profile => MainManager.CurrentProfile;

    /// <summary>
    /// Sees to it that the two cars of a bet differ: when the enemy has every weapon that the ally has, one of the enemy's is
    /// replaced. <paramref name="onFinished"/> runs at once, or a frame after a replacement.
    /// </summary>
    public static void CorrectPlayerWeapons(Player allyPlayer, Player enemyPlayer, PartSource randomEquipmentGenerator, Action? onFinished)
    {
        var allyParts = Profile.GetPreset(0, PresetSlots.Ally).SlotData;
        var enemyParts = Profile.GetPreset(0, PresetSlots.Enemy).SlotData;
        // Indexes are kept instead of parts, because the chosen one addresses both the preset's
        // record and the slot on the car.
        var enemyWeaponSlots = Enumerable.Range(0, enemyParts.Count).Where(slot => IsWeapon(enemyParts[slot])).ToList();
        // One ally weapon that the enemy lacks is enough to leave both alone. Ally A, C against
        // enemy A, B passes because of C; ally A against enemy A, B does not, and one enemy weapon
        // is redrawn. An ally without weapons also leads to a redraw.
        if (enemyWeaponSlots.Count == 0 || allyParts.Any(part => IsWeapon(part) && !enemyParts.Contains(part)))
        {
            onFinished.SafeInvoke();
            return;
        }

        Logger.Log("<color=green>Меняем оружие</color>");
        var slotIndex = Chance.Pick(enemyWeaponSlots);
        // Written into the preset's list as well as mounted below, so that the record and the car
        // agree. When the old weapon comes back, it is simply mounted anew.
        enemyParts[slotIndex] = DrawOtherWeapon(enemyParts[slotIndex], enemyPlayer.Slots[slotIndex], randomEquipmentGenerator);
        GenerateEquipmentObject(enemyPlayer, enemyParts[slotIndex], slotIndex);
        enemyPlayer.StartRoutine(CommonCoroutines.WaitOneFrame(onFinished));
    }

    /// <summary>The kinds of a category that random filling must keep out of a slot.</summary>
    public static List<string> GetStringExceptions(EquipmentType chosenType, SlotComponent slotComponent) => chosenType switch
    {
        EquipmentType.Weapon => Names(slotComponent.Owner.Get<WeaponExceptions>()?.Exceptions),
        EquipmentType.Gadget => Names(slotComponent.Owner.Get<GadgetExceptions>()?.Exceptions),
        EquipmentType.Wheel => Names(slotComponent.Owner.Get<WheelExceptions>()?.Exceptions),
        _ => [],
    };

    public SceneObject? BuildRandomPlayer(bool isAlly, SceneObject origin, int presetIndex) =>
        BuildRandomPlayer(isAlly, origin, presetIndex, out _);

    /// <summary>A car on a fresh body record of level 1; null when the player owns no body.</summary>
    public SceneObject? BuildRandomPlayer(bool isAlly, SceneObject origin, int presetIndex, out Preset preset)
    {
        // Fetched before the draw, so that the caller receives the preset even when no car can be
        // built.
        preset = Profile.GetPreset(0, presetIndex);
        if (DrawBody() is not { } owned)
            return null;

        // Only the Id is taken over from the owned body; its level does not reach this car.
        var body = new EquipmentVolatileData { Level = 1, Id = owned.Id, Type = EquipmentType.Body, Seed = Chance.State };
        var player = CreateBody(body, isAlly, origin);
        preset.Body = body;
        return Equip(player, presetIndex);
    }

    /// <summary>An ally on one of the player's own body records; null when there is none.</summary>
    public SceneObject? BuildRandomLocalAlly(SceneObject origin, int presetIndex)
    {
        if (DrawBody() is not { } body)
            return null;

        var player = CreateBody(body, isAlly: true, origin);
        Profile.AddToPreset(0, body, Preset.BodySlot, presetIndex);
        return Equip(player, presetIndex);
    }

    /// <summary>
    /// The second test keeps the empty record from counting as a weapon, whatever its Type says.
    /// </summary>
    private static bool IsWeapon(EquipmentVolatileData part) => part.Type == EquipmentType.Weapon && part != EquipmentVolatileData.Null;

    /// <summary>
    /// Exceptions travel as the names of enum values, as PartSource expects; a slot without the
    /// component yields an empty list.
    /// </summary>
    private static List<string> Names<TKind>(List<TKind>? kinds)
        where TKind : struct, Enum => kinds?.ConvertAll(kind => kind.ToString()) ?? [];

    private static List<EquipmentType> AcceptedBy(SlotComponent slot) => slot.SlotRule.SupportedSlotEquipment.SupportedEquipment;

    private static EquipmentVolatileData? DrawBody()
    {
        var body = MainManager.CurrentPlayer.GetRandomFreeEquipment(EquipmentType.Body, []);
        if (body != EquipmentVolatileData.Null)
            return body;

        Log.Error("No bodies were found in the local database");
        return null;
    }

    private static Player CreateBody(EquipmentVolatileData body, bool isAlly, SceneObject origin)
    {
        // Only the position of the origin is used, not its rotation or scale.
        var car = GameDatabase.Instance.GetEquipmentReadOnlyData(body.Id).PrefabsList[0].Instantiate(origin.Position, rotation: 0);
        car.Tag = GameConstants.TagPlayer;
        // A negative x scale mirrors the enemy, so that the two cars face each other.
        car.LocalScale = new Vector2(isAlly ? 1 : -1, 1);
        CarSides.Assign(car, isAlly);

        var player = car.Require<Player>();
        player.Init(body);
        player.TogglePhysics(false, applyToChildren: false);
        return player;
    }

    private static SceneObject Equip(Player player, int presetIndex)
    {
        // All parts are settled in the preset before any is mounted, because GuaranteeWeapon may
        // still put a weapon in a gadget's place.
        FormRandomEquipmentInSlots(player, presetIndex, MainManager.CurrentPlayer.GetRandomFreeEquipment);
        foreach (var (slotIndex, part) in Profile.GetPreset(0, presetIndex).SlotData.Index())
        {
            if (part != EquipmentVolatileData.Null)
                GenerateEquipmentObject(player, part, slotIndex);
        }

        return player.Owner;
    }

    /// <summary>Wheels are never left out; of the other parts, the first drawn are, as many as the room asks for.</summary>
    private static void FormRandomEquipmentInSlots(Player player, int presetIndex, PartSource randomEquipmentGenerator)
    {
        var slots = player.Slots;
        // Slots that take wheels and nothing else are left out of the count; a slot that takes
        // wheels among other things is included.
        var toLeaveEmpty = Profile.GetEmptySlotsCount(slots.Count(slot => AcceptedBy(slot) is not [EquipmentType.Wheel]));
        // The first parts drawn are the ones dropped, so without the shuffle it would be the
        // lowest slots that go without.
        foreach (var slotIndex in Shuffle([.. Enumerable.Range(0, slots.Count)]))
        {
            // With 2 to leave empty and draws of wheel, gadget, weapon, gadget, the wheel is
            // written, the next two are dropped and the last gadget is written. A slot for which
            // nothing was found does not lower the count.
            var part = DrawFor(slots[slotIndex], randomEquipmentGenerator);
            if (part == EquipmentVolatileData.Null)
                Logger.Log("По какой-то причине мы не смогли найти свободного оборудования подходящего под заданный слот");
            else if (toLeaveEmpty > 0 && part.Type != EquipmentType.Wheel)
                toLeaveEmpty--;
            else
                Profile.AddToPreset(0, part, slotIndex, presetIndex);
        }

        if (Profile.CurrentWeaponPresentLogic)
            GuaranteeWeapon(player, presetIndex, randomEquipmentGenerator);
    }

    private static int[] Shuffle(int[] order)
    {
        for (var swap = 0; swap < ShuffleSwaps && order.Length > 1; swap++)
        {
            var (a, b) = (Chance.Range(0, order.Length), Chance.Range(0, order.Length));
            (order[a], order[b]) = (order[b], order[a]);
        }

        return order;
    }

    private static EquipmentVolatileData DrawFor(SlotComponent slot, PartSource source)
    {
        var part = EquipmentVolatileData.Null;
        // The accepted types are copied because the loop removes each one it has tried. A slot for
        // weapons and gadgets that finds no weapon then tries gadgets, and the empty record is
        // returned once no type is left.
        for (List<EquipmentType> untried = [.. AcceptedBy(slot)]; part == EquipmentVolatileData.Null && untried.Count > 0;)
        {
            var type = Chance.Pick(untried);
            part = source(type, GetStringExceptions(type, slot));
            untried.Remove(type);
        }

        return part;
    }

    /// <summary>The weapon takes an empty slot or a gadget's place, whatever categories that slot accepts.</summary>
    private static void GuaranteeWeapon(Player player, int presetIndex, PartSource source)
    {
        var parts = Profile.GetPreset(0, presetIndex).SlotData;
        if (parts.Exists(IsWeapon))
            return;

        // No part is a weapon at this point, so wheels, boosters and accessories are what must be
        // kept in place.
        var candidates = parts.FindAll(part => part.Type is not (EquipmentType.Wheel or EquipmentType.Booster or EquipmentType.Accessory));
        if (candidates.Count == 0)
        {
            Logger.Log("Не получается найти оборудование");
            return;
        }

        // IndexOf finds the first equal record, so whichever empty entry is picked, the first
        // empty slot is used. In wheel, empty, gadget, empty, two picks of three lead to index 1
        // and one to index 2.
        var slotIndex = parts.IndexOf(Chance.Pick(candidates));
        var weapon = source(EquipmentType.Weapon, GetStringExceptions(EquipmentType.Weapon, player.Slots[slotIndex]));
        Profile.AddToPreset(0, weapon, slotIndex, presetIndex);
    }

    /// <summary>The old weapon stays when the source has no other for the slot.</summary>
    private static EquipmentVolatileData DrawOtherWeapon(EquipmentVolatileData old, SlotComponent slot, PartSource source)
    {
        var exceptions = GetStringExceptions(EquipmentType.Weapon, slot);
        // One draw and up to ten redraws, 11 in all, and only while the source keeps returning the
        // old weapon. An empty result ends the loop at once with the old weapon, since drawing
        // again is for duplicates.
        for (var draw = 0; draw <= MostRedraws; draw++)
        {
            if (source(EquipmentType.Weapon, exceptions) is var weapon && weapon != old)
                return IsWeapon(weapon) ? weapon : old;
        }

        Log.Error($"Не получается сгенерировать нужное новое оборудование. Число попыток иссякло({MostRedraws})");
        return old;
    }

    private static void GenerateEquipmentObject(Player player, EquipmentVolatileData record, int slotIndex)
    {
        // The part already in the slot goes first, so that the new one does not share the slot
        // with it; an empty slot is simply filled.
        if (player.Slots[slotIndex].SlotTransform.Children is [var previous, ..])
            previous.DestroyNow();

        PresetLoader.Mount(player, record, slotIndex).ConnectToPlayer(player);
    }
}
