/*
 * Maps room ids to room assets, filled by GameDatabase.LoadRooms.
 */
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.GameData;

public sealed class DictInt2Room : SerializableDictionary<int, RoomCardSO>;
