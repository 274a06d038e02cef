using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI.Alerts;

namespace Torvane.Tests.Game.Utils;

/// <summary>The device's local time may move while the game is closed; what the game keeps must not.</summary>
public sealed class TimestampTests : IDisposable
{
    /// <summary>Time that passes from a launch until the absence is counted.</summary>
    private const double SplashSeconds = 10;

    /// <summary>How long the game is closed for.</summary>
    private static readonly TimeSpan s_closed = TimeSpan.FromSeconds(3);

    /// <summary>The timezone of the last run and of the next one, given the local time at which the last one closes.</summary>
    private static readonly Dictionary<string, Func<DateTime, (TimeZoneInfo Before, TimeZoneInfo After)>> s_moves = new()
    {
        ["ten hours east"] = _ => (TimeZoneInfo.Utc, Offset(10)),
        ["eight hours west"] = _ => (TimeZoneInfo.Utc, Offset(-8)),
        ["summer time begun"] = closedAt => (SummerTimeFrom(closedAt + s_closed / 2), SummerTimeFrom(closedAt + s_closed / 2)),
    };

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public TimestampTests() => MainManager.CurrentProfile.FirstRun = false;

    public static TheoryData<string> Moves => [.. s_moves.Keys];

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_relaunch_moments_later_at_another_local_time_pays_no_absence_and_keeps_the_ticket_countdown(string move)
    {
        m_game.StayAway(TimeSpan.Zero);
        Player.TicketMoney = 0;
        m_game.Frame();
        var (before, after) = s_moves[move](m_game.World.Setup.WallClock.GetUtcNow().UtcDateTime);
        m_game.TimeZone = before;
        m_game.Frame();
        var tickets = (Player.TicketMoney, Player.TicketLastTimestamp);

        m_game.Quit();
        m_game.ShiftWallClock(s_closed);
        m_game.TimeZone = after;
        m_game.Launch();
        m_game.PlayToFirstScreen();
        m_game.Play(0.5);

        Assert.Equal((false, tickets), (UIAlertController.m_AlertsManager.CurrentAlert is YesNoAlertController, (Player.TicketMoney, Player.TicketLastTimestamp)));
        Assert.InRange(Player.PreviousOfflineTimeSecs, s_closed.TotalSeconds, s_closed.TotalSeconds + SplashSeconds);
    }

    private static TimeZoneInfo Offset(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"{hours:+0;-0}", TimeSpan.FromHours(hours), $"{hours:+0;-0}", $"{hours:+0;-0}");

    /// <summary>A zone on UTC until summer time puts its clocks an hour on, at that moment, to the end of the year.</summary>
    private static TimeZoneInfo SummerTimeFrom(DateTime start)
    {
        var begins = TimeZoneInfo.TransitionTime.CreateFixedDateRule(
            new DateTime(1, 1, 1, start.Hour, start.Minute, start.Second), start.Month, start.Day);
        var ends = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 23, 59, 59), 12, 31);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), begins, ends);
        return TimeZoneInfo.CreateCustomTimeZone("Summer", TimeSpan.Zero, "Summer", "Winter", "Summer", [rule]);
    }
}
