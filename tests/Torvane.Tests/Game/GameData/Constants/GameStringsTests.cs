/*
 * Checks how amounts of money are written: rounded, shortened to about three digits, and joined to
 * a suffix. The number of digits comes from the currency table, and the second test shows that it
 * is read only once a run.
 */
using Torvane.Game.GameData.Config;
using Torvane.Game.GameData.Constants;

namespace Torvane.Tests.Game.GameData.Constants;

public sealed class GameStringsTests
{
    /// <summary>
    /// Halves round away from zero, and -0.4 loses its sign. Negative amounts are not shortened.
    /// The suffix is chosen before rounding, so 999999 gives 1000 K and not 1.00 M. D is the last
    /// suffix, so larger amounts just grow in digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "")]
    [InlineData(-0.4, "0", "")]
    [InlineData(2.5, "3", "")]
    [InlineData(999.6, "1000", "")]
    [InlineData(-1500, "-1500", "")]
    [InlineData(1000, "1.00", "K")]
    [InlineData(10_000, "10.0", "K")]
    [InlineData(100_000, "100", "K")]
    [InlineData(999_999, "1000", "K")]
    [InlineData(1_234_567, "1.23", "M")]
    [InlineData(1e15, "1.00", "q")]
    [InlineData(1e39, "1.00", "D")]
    [InlineData(1e45, "1000000", "D")]
    [InlineData(double.PositiveInfinity, "Infinity", "D")]
    public void Money_is_shortened_to_three_digits_and_a_suffix(double amount, string number, string suffix)
    {
        using var game = TestScene.Empty();

        // The narrow no-break space is there even when the suffix is empty.
        Assert.Equal($"{number}\u202F{suffix}", GameStrings.GetMoneyCountLocalizedString(amount));
    }

    [Fact]
    public void The_digit_count_is_read_once_a_run()
    {
        using var game = TestScene.Empty();

        GameConfig.currency.softMoneyNumbersCount.val = 2;
        Assert.Equal<string>(["0", "0.0", "00.", "000."], GameStrings.FormatsForSoftMoney);

        GameConfig.currency.softMoneyNumbersCount.val = 4;
        // The 4 comes too late: the formats made for two digits stay in use, so 1.234 is written
        // with 0.0 as 1.2.
        Assert.Equal("1.2K", GameStrings.GetMoneyCountLocalizedString(1234, "{0}{1}"));
    }
}
