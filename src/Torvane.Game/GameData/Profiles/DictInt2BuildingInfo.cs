/*
 * Closes the serializable dictionary over integer keys and BuildingInfo values.
 */
namespace Torvane.Game.GameData.Profiles;

public sealed class DictInt2BuildingInfo : SerializableDictionary<int, BuildingInfo>;
