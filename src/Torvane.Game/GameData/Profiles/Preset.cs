using Torvane.Engine.Storage;
using Torvane.Game.Fights.Cars;

namespace Torvane.Game.GameData.Profiles;

/// <summary>One car build: a body, and a copy of the part in each of its slots.</summary>
public sealed class Preset
{
    /// <summary>Stands for the body where a slot index is expected.</summary>
    public const int BodySlot = -1;

    [Stored] private EquipmentVolatileData m_body = EquipmentVolatileData.Null;

    /// <summary>In the body's slot order, with the empty record for an empty slot.</summary>
    public List<EquipmentVolatileData> SlotData = [];

    /// <summary>Setting it leaves the new body's slots, all empty.</summary>
    public EquipmentVolatileData Body
    {
        get => m_body;
        set
        {
            var template = GameDatabase.Instance.GetEquipmentReadOnlyData(value.Id).PrefabsList[0];
            var slotCount = template.Require<Player>().Slots.Count;
            m_body = value;
            SlotData.Clear();
            SlotData.AddRange(Enumerable.Repeat(EquipmentVolatileData.Null, slotCount));
        }
    }

    /// <summary>The ids of the parts that it is built of, empty slots left out.</summary>
    public IEnumerable<int> PartIds => SlotData.Prepend(m_body).Select(part => part.Id).Where(id => id != EquipmentVolatileData.Null.Id);

    public void ClearSlot(int slotIndex) => SlotData[slotIndex] = EquipmentVolatileData.Null;
}
