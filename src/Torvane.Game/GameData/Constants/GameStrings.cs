using System.Collections.Immutable;
using System.Globalization;
using Torvane.Engine;

namespace Torvane.Game.GameData.Constants;

/// <summary>Writes amounts of money short: 1234567 is "1.23 M".</summary>
public static class GameStrings
{
    /// <summary>Number and suffix, joined by a narrow no-break space.</summary>
    public const string MoneyTemplate = "{0}\u202F{1}";

    private const double SuffixStep = 1000;
    private const int DigitsPerStep = 3;
    private const string WholeNumber = "0";

    private static readonly ImmutableArray<string> s_roundNumbersNames =
        ["", "K", "M", "B", "T", "q", "Q", "s", "S", "O", "N", "d", "U", "D"];

    private static readonly PerRun<ImmutableArray<string>> s_formatsForSoftMoney = new(BuildFormats);

    /// <summary>Beyond this an amount has no suffix left, and is written in all its digits.</summary>
    public static double MostWrittenShort => Math.Pow(SuffixStep, s_roundNumbersNames.Length);

    /// <summary>Number patterns by the count of digits before the point. Built once a run.</summary>
    public static ImmutableArray<string> FormatsForSoftMoney => s_formatsForSoftMoney.Value;

    public static string GetMoneyCountLocalizedString(double moneyCount) =>
        GetMoneyCountLocalizedString(moneyCount, MoneyTemplate);

    /// <summary>The template takes the number as {0} and the suffix as {1}. A negative amount is never shortened.</summary>
    public static string GetMoneyCountLocalizedString(double moneyCount, string template)
    {
        var steps = CountSteps(moneyCount);
        var shortened = moneyCount / Math.Pow(SuffixStep, steps);
        var pattern = steps == 0 ? WholeNumber : PatternFor(shortened);

        // A rounding remainder just below zero would print as "-0".
        var number = Math.Abs(shortened) < 0.5 ? 0 : shortened;
        return string.Format(template, number.ToString(pattern, CultureInfo.CurrentCulture), s_roundNumbersNames[steps]);
    }

    // Compared rather than divided as logarithms, which can fall just short at an exact power.
    private static int CountSteps(double amount)
    {
        var steps = 0;
        while (steps < s_roundNumbersNames.Length - 1 && amount >= Math.Pow(SuffixStep, steps + 1))
            steps++;

        return steps;
    }

    private static string PatternFor(double shortened) =>
        shortened < SuffixStep ? FormatsForSoftMoney[shortened < 10 ? 1 : shortened < 100 ? 2 : 3] : WholeNumber;

    private static ImmutableArray<string> BuildFormats() =>
    [
        WholeNumber,
        .. Enumerable.Range(1, DigitsPerStep)
            .Select(digits => $"{Zeros(digits)}.{Zeros(GameConstants.SoftMoneyNumbersCount - digits)}"),
    ];

    private static string Zeros(int count) => new('0', Math.Max(count, 0));
}
