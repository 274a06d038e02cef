using Torvane.Engine.Storage;
using Torvane.Game.Utils;

namespace Torvane.Game.GameData.Profiles;

/// <summary>The developer's statistics of right and wrong bets, by room.</summary>
public sealed class DebugProfileData
{
    [Stored] private Int2DebugRoomStatData m_roomStatData = [];

    public Int2DebugRoomStatData RoomsStatData => m_roomStatData;

    public void ClearRooms() => m_roomStatData.Clear();

    public bool RoomExist(int roomId) => m_roomStatData.ContainsKey(roomId);

    public void AddRoom(int roomId, DebugRoomStatData roomData)
    {
        Logger.Log($"AddRoom({roomId}, {roomData})");
        m_roomStatData.Add(roomId, roomData);
    }

    /// <summary>Begins the count of a new tournament.</summary>
    public void AddEmptyRoomRecord(int roomId)
    {
        Logger.Log($"AddEmptyRoomRecord({roomId})");
        var room = m_roomStatData[roomId];
        room.DebugRoomsData ??= [];
        room.DebugRoomsData.Add(default);
        m_roomStatData[roomId] = room;
    }

    /// <summary>Counts a bet in the room's newest tournament.</summary>
    public void UpdateRoomStat(int roomId, bool win)
    {
        Logger.Log($"UpdateRoomStat({roomId},{win})");
        // The statistics may have been cleared since the tournament began: its bets then start a record of their own.
        var room = m_roomStatData.GetValueOrDefault(roomId);
        var tournaments = room.DebugRoomsData ??= [];
        if (tournaments.Count == 0)
            tournaments.Add(default);
        m_roomStatData[roomId] = room;

        var newest = tournaments[^1];
        tournaments[^1] = win ? newest with { Wins = newest.Wins + 1 } : newest with { Looses = newest.Looses + 1 };
    }
}
