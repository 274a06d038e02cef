namespace Torvane.Game.GameData.Profiles;

/// <summary>The right and wrong bets of one tournament.</summary>
public struct DebugRoomStatDataRec
{
    public int Wins;
    public int Looses;
}
