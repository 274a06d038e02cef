/*
 * Closes the serializable dictionary over integer keys and EquipmentVolatileData values.
 */
namespace Torvane.Game.GameData.Profiles;

public sealed class DictInt2EquipmentVolData : SerializableDictionary<int, EquipmentVolatileData>;
