/*
 * Keeps a stored record for each known room, and the state of the one tournament in progress.
 * LoadRoomData fills the records from the game database; the ladder queries then sort those
 * records by the database's order, so they see only rooms that have a record. ActiveRoomId names
 * the running tournament's room until ClearVolatileData reopens that room for purchase and resets
 * the id.
 */
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Storage;

namespace Torvane.Game.GameData.Profiles;

/// <summary>The ladder of tournament rooms.</summary>
public sealed class Mode1Data
{
    /// <summary>
    /// Stands for no room in the active and last played ids, and is GetNextRoomId's answer when
    /// nothing follows.
    /// </summary>
    public const int NoRoom = -1;

    [Stored] private int m_activeRoomId = NoRoom;
    [Stored] private int m_lastPlayedRoom = NoRoom;
    [Stored] private int m_changeableRoomId;
    [Stored] private bool m_firstGenerated;
    [Stored] private bool m_tutorialRoomPassed;
    [Stored] private Tournament m_tournament = new();
    [Stored] private DictInt2RoomProfileData m_roomsData = [];

    /// <summary>The room of the tournament in progress.</summary>
    public int ActiveRoomId
    {
        get => m_activeRoomId;
        set
        {
            m_activeRoomId = value;
            PlayerStanding.Tell();
        }
    }

    public int LastPlayedRoomId { get => m_lastPlayedRoom; set => m_lastPlayedRoom = value; }

    /// <summary>The current room of the changeable chain: 0 before it begins, -1 after its end.</summary>
    public int ChangeableRoomId { get => m_changeableRoomId; set => m_changeableRoomId = value; }

    /// <summary>The cars of the current tournament have been generated.</summary>
    public bool FirstGenerated { get => m_firstGenerated; set => m_firstGenerated = value; }

    public bool TutorialRoomPassed { get => m_tutorialRoomPassed; set => m_tutorialRoomPassed = value; }

    public Tournament Tournament { get => m_tournament; set => m_tournament = value; }

    /// <summary>Adds a record for every room that has none. A room that costs nothing starts open.</summary>
    public void LoadRoomData()
    {
        foreach (var (id, room) in GameDatabase.Instance.GetRoomDictData())
        {
            var state = room.OpenRoomPrice == 0 ? ERoomState.UnlockedNotPurchased : ERoomState.Locked;
            // TryAdd leaves an existing record alone, so a room stored as locked stays locked even
            // if its price is now 0.
            m_roomsData.TryAdd(id, new RoomProfileData(state));
        }
    }

    public bool RoomExits(int roomId) => m_roomsData.ContainsKey(roomId);

    public void AddRoomData(int roomId, RoomProfileData roomProfileData) => m_roomsData.Add(roomId, roomProfileData);

    public RoomProfileData GetRoomProfileData(int roomId) => m_roomsData[roomId];

    public DictInt2RoomProfileData GetRoomProfileDataDict() => m_roomsData;

    public bool PreviousRoomIsAvailable(int roomId)
    {
        var ladder = Ladder();
        var index = ladder.IndexOf(roomId);
        // The first room has no predecessor and counts as available. With a ladder of 3, 5, 8,
        // asking about 8 checks that 5 is not locked.
        if (index >= 0)
            return index == 0 || m_roomsData[ladder[index - 1]].RoomState != ERoomState.Locked;

        Log.Error("Не должны сюда добраться!");
        return false;
    }

    /// <summary>
    /// With a ladder of 3, 5, 8, room 5 gives 8; room 8, or an id outside the ladder, gives NoRoom.
    /// </summary>
    public int GetNextRoomId(int roomId) => Ladder().SkipWhile(id => id != roomId).Skip(1).FirstOrDefault(NoRoom);

    /// <summary>Ends the tournament.</summary>
    public void ClearVolatileData()
    {
        // Must come before the active id is reset, which is the only link to the room. With no
        // tournament running the lookup finds nothing and this step is skipped.
        if (m_roomsData.TryGetValue(m_activeRoomId, out var room))
            room.RoomState = ERoomState.UnlockedNotPurchased;

        m_activeRoomId = NoRoom;
        m_firstGenerated = false;
        m_tournament.Bets.Clear();
    }

    /// <summary>A room that no asset has, or a state that rooms do not have.</summary>
    internal string? Flaw()
    {
        var rooms = GameDatabase.Instance.GetRoomDictData();
        // NoRoom is passed along because between tournaments the active id matches no room asset.
        return SaveCheck.Known(nameof(m_activeRoomId), m_activeRoomId, rooms.ContainsKey, NoRoom)
            ?? SaveCheck.First(m_roomsData, room => SaveCheck.Known("a room's id", room.Key, rooms.ContainsKey)
                ?? SaveCheck.Defined($"room {room.Key}'s state", room.Value.RoomState)
                ?? SaveCheck.Count($"room {room.Key}'s games played", room.Value.GamesPlayed));
    }

    /// <summary>
    /// Sorted anew on each call, by the database's order and not by id, so it follows any record
    /// added since.
    /// </summary>
    private List<int> Ladder() => [.. m_roomsData.Keys.OrderBy(id => GameDatabase.Instance.GetRoomReadonlyData(id).Order)];
}
