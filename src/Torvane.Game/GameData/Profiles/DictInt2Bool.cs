/*
 * Closes the serializable dictionary over integer keys and boolean values.
 */
namespace Torvane.Game.GameData.Profiles;

public sealed class DictInt2Bool : SerializableDictionary<int, bool>;
