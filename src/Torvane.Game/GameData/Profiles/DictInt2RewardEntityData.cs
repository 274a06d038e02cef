/*
 * Closes the serializable dictionary over integer keys and RewardEntityData values.
 */
namespace Torvane.Game.GameData.Profiles;

public sealed class DictInt2RewardEntityData : SerializableDictionary<int, RewardEntityData>;
