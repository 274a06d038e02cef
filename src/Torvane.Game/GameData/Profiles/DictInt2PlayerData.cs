/*
 * Closes the serializable dictionary over integer keys and PlayerData values.
 */
namespace Torvane.Game.GameData.Profiles;

public sealed class DictInt2PlayerData : SerializableDictionary<int, PlayerData>;
