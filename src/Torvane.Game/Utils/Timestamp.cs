using Torvane.Engine.Timing;

namespace Torvane.Game.Utils;

/// <summary>
/// How saves and countdowns hold a moment: seconds since the year 1 on UTC, with 0 for "not set". On UTC, so that a change of
/// timezone or of summer time moves no stored moment.
/// </summary>
public static class Timestamp
{
    public static double Now => (double)Time.UtcWallClock.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>
    /// A moment that an older build stored in the device's local time, as it was meant. One that is no date is left as it
    /// is, and 0 stays "not set".
    /// </summary>
    public static double FromLocal(double local)
    {
        if (!(local > 0 && local < (double)DateTime.MaxValue.Ticks / TimeSpan.TicksPerSecond))
            return local;

        var at = new DateTime((long)(local * TimeSpan.TicksPerSecond), DateTimeKind.Unspecified);
        return local - Time.LocalTimeZone.GetUtcOffset(at).TotalSeconds;
    }
}
