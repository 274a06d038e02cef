using Torvane.Game.GameData.Constants;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

/// <summary>The Gem Bet, which can be played once in each period.</summary>
public sealed class BetMode2Panel : UIScreen
{
    /// <summary>Whether the last moment is unset, or lies in an earlier period than the first.</summary>
    public static bool FirstGreaterThanLast(double firstInterval, double lastTimetamp, double originTimestamp, int period)
    {
        var (first, last, origin) = ((long)firstInterval, (long)lastTimetamp, (long)originTimestamp);
        return last == 0 || (first - origin) / period > (last - origin) / period;
    }

    public static double SecsToNextPeriod(double originTimestamp)
    {
        var (now, period) = (Timestamp.Now, GameConstants.Mode2_ActivationPeriodSecs);
        var periodsPassed = (long)(now - originTimestamp) / period;
        return originTimestamp + (periodsPassed + 1) * period - now;
    }
}
