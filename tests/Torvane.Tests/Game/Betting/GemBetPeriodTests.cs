/*
 * Pins down when BetMode2Panel.FirstGreaterThanLast sees a new period.
 */
using Torvane.Game.Betting;

namespace Torvane.Tests.Game.Betting;

public sealed class GemBetPeriodTests
{
    /// <summary>
    /// Fractions are dropped first: with origin 1000.9, 1600.2 gives 600, period 1, and 1599.5
    /// gives 599, period 0. A last moment of 0.4 becomes 0, which counts as unset.
    /// </summary>
    [Theory]
    [InlineData(1600.2, 1599.9, 1000.0, true)]
    [InlineData(1600.2, 1600.0, 1000.0, false)]
    [InlineData(1599.9, 1000.5, 1000.0, false)]
    [InlineData(1600.2, 1599.5, 1000.9, true)]
    [InlineData(5.0, 0.0, 1000.0, true)]
    [InlineData(0.7, 0.4, 0.0, true)]
    public void A_moment_counts_as_earlier_when_unset_or_a_whole_period_back_in_whole_seconds(
        double now, double last, double origin, bool isEarlier) =>
        Assert.Equal(isEarlier, BetMode2Panel.FirstGreaterThanLast(now, last, origin, period: 600));
}
