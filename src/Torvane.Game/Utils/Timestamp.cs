using Torvane.Engine.Timing;

namespace Torvane.Game.Utils;

/// <summary>How saves and countdowns hold a moment: local seconds since the year 1, with 0 for "not set".</summary>
public static class Timestamp
{
    public static double Now => (double)Time.WallClock.Ticks / TimeSpan.TicksPerSecond;
}
