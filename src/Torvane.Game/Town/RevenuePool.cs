using Torvane.Game.GameData.Constants;

namespace Torvane.Game.Town;

/// <summary>The rules of a building's uncollected coins. Each limit is so many seconds of an income.</summary>
internal static class RevenuePool
{
    private const double FullTolerance = 0.00001;

    /// <summary>Online and offline income have different caps, so a pool may be above this one: it then stays as it is.</summary>
    public static double Add(double pool, double earned, double incomePerSec) =>
        Math.Max(pool, Math.Min(pool + earned, Cap(incomePerSec)));

    public static bool IsFull(double pool, double incomePerSec) => pool / Cap(incomePerSec) > 1 - FullTolerance;

    public static bool CanBeCollected(double pool, double incomePerSec) =>
        pool > incomePerSec * GameConstants.GatheredRevenueShowTimeSecs;

    private static double Cap(double incomePerSec) => incomePerSec * GameConstants.BuildingMaxRevenueTimeSecs;
}
