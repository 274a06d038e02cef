/*
 * Maps a room id to its stored record, for Mode1Data.
 */
namespace Torvane.Game.GameData.Profiles;

public sealed class DictInt2RoomProfileData : SerializableDictionary<int, RoomProfileData>;
