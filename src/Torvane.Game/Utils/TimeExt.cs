using Torvane.Engine.Timing;

namespace Torvane.Game.Utils;

/// <summary>Local seconds since 1900. Not to be compared with a <see cref="Timestamp"/>.</summary>
public static class TimeExt
{
    private static readonly DateTime s_epoch = new(1900, 1, 1);

    public static double LocalTime() => (Time.WallClock - s_epoch).TotalSeconds;

    public static double GetTimestamp(int year, int month, int day, int hour, int minute, int second) =>
        (new DateTime(year, month, day, hour, minute, second) - s_epoch).TotalSeconds;
}
