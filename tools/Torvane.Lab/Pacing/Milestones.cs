using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Lab.Pacing;

/// <summary>When the player first reached each milestone, and the longest it stood with nothing to do early on.</summary>
internal sealed class Milestones
{
    /// <summary>Idle stretches count only within this opening part of the play.</summary>
    public const double EarlySeconds = 2 * 3600;

    private const double SecondsPerMinute = 60;
    private const double SecondsPerHour = 3600;

    private readonly int m_lastRoomId = GameDatabase.Instance.GetRoomDictData().Values.MaxBy(room => room.Order)!.Id;
    private double? m_idleSince;

    public double? StreakOpen { get; private set; }

    public double? GemBetOpen { get; private set; }

    public double? LastRoomOpen { get; private set; }

    public double LongestEarlyIdle { get; private set; }

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    /// <summary>Notes what has opened by this moment of play.</summary>
    public void Check(double playedSeconds)
    {
        StreakOpen ??= BetMode3Panel.IsUnlocked(Player.CityData) ? playedSeconds : null;
        GemBetOpen ??= BetMode2Panel.IsUnlocked(Player.CityData, MainManager.Instance.City!) ? playedSeconds : null;
        var lastRoom = Player.Mode1Data.GetRoomProfileData(m_lastRoomId);
        LastRoomOpen ??= lastRoom.RoomState != ERoomState.Locked ? playedSeconds : null;
    }

    /// <summary>The player had nothing to bet on or buy from this moment on, unless a stretch is running already.</summary>
    public void Idle(double playedSeconds) => m_idleSince ??= playedSeconds;

    /// <summary>The player has found something to do, which ends the running stretch.</summary>
    public void Busy(double playedSeconds)
    {
        if (m_idleSince is not { } since)
            return;

        var early = Math.Min(playedSeconds, EarlySeconds) - since;
        LongestEarlyIdle = Math.Max(LongestEarlyIdle, early);
        m_idleSince = null;
    }

    public void Print()
    {
        Figure.Print("minutes_to_mode3", StreakOpen / SecondsPerMinute ?? double.NaN);
        Figure.Print("minutes_to_mode2", GemBetOpen / SecondsPerMinute ?? double.NaN);
        Figure.Print("hours_to_last_room", LastRoomOpen / SecondsPerHour ?? double.NaN);
        Figure.Print("longest_wait_minutes", LongestEarlyIdle / SecondsPerMinute);
    }
}
