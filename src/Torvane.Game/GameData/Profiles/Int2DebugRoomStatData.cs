/*
 * Maps a room id to its bet counts, for DebugProfileData.
 */
namespace Torvane.Game.GameData.Profiles;

public sealed class Int2DebugRoomStatData : SerializableDictionary<int, DebugRoomStatData>;
