using Torvane.Engine.Content;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Harness;

/// <summary>Cars put together by the names of their parts' data assets.</summary>
public static class Cars
{
    private const string DefaultWheel = "Knobbly";

    public static List<EquipmentSO> AllParts => Assets.LoadAll<EquipmentSO>(GameConstants.DatabaseRootPartsPath);

    public static List<PartGroupSO> PartGroups => Assets.LoadAll<PartGroupSO>("Data/RoomParts");

    public static EquipmentSO Part(string name) =>
        AllParts.Find(part => part.AssetName == name) ?? throw new ArgumentException($"There is no part '{name}'.");

    /// <summary>A part goes into every slot whose object's name starts as given. Wheel slots have wheels in any case.</summary>
    public static Preset Build(string body, params (string Slot, string Part)[] parts)
    {
        var preset = new Preset { Body = GameDatabase.CreateRecord(Part(body)) };
        var slots = Part(body).PrefabsList[0].Require<Player>().Slots;
        foreach (var (slotName, part) in parts.Prepend(("Wheel", DefaultWheel)))
        {
            var matches = slots.Index().Where(slot => slot.Item.Owner.Name.StartsWith(slotName, StringComparison.Ordinal)).ToList();
            if (matches.Count == 0)
                throw new ArgumentException($"{body} has no slot '{slotName}'.");

            matches.ForEach(slot => preset.SlotData[slot.Index] = GameDatabase.CreateRecord(Part(part)));
        }

        return preset;
    }
}
