namespace Torvane.Game.GameData.Profiles;

public struct DebugRoomStatData
{
    /// <summary>One entry for each tournament played in the room, newest last.</summary>
    public List<DebugRoomStatDataRec>? DebugRoomsData;
}
