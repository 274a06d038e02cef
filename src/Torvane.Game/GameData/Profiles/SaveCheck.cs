using System.Globalization;
using Torvane.Game.GameData.Constants;

namespace Torvane.Game.GameData.Profiles;

/// <summary>
/// Says what makes a value read from a save one that the game cannot have, in words that name the field; null when it can.
/// </summary>
internal static class SaveCheck
{
    /// <summary>A count of money or of things, up to the most that its integer holds.</summary>
    public static string? Count(string name, int value, int most = int.MaxValue) => Range(name, value, 0, most);

    /// <summary>The most coins that the game holds: beyond it the top bar would write every digit.</summary>
    public static double MostAmount => GameStrings.MostWrittenShort;

    /// <summary>An amount of coins, which the top bar must be able to write short.</summary>
    public static string? Amount(string name, double value) => Range(name, value, 0, MostAmount);

    /// <summary>An index into a list of the given length.</summary>
    public static string? Index(string name, int value, int count) => Range(name, value, 0, count - 1);

    public static string? Range(string name, double value, double least, double most) =>
        value >= least && value <= most ? null : Invariant($"{name} is {value}, outside {least} to {most}");

    public static string? Defined<TEnum>(string name, TEnum value)
        where TEnum : struct, Enum => Enum.IsDefined(value) ? null : Invariant($"{name} is {value}, which is none of its values");

    /// <summary>An id that names an asset, or is <paramref name="none"/> where there may be none.</summary>
    public static string? Known(string name, int id, Func<int, bool> exists, int? none = null) =>
        id == none || exists(id) ? null : Invariant($"{name} is {id}, which no asset has");

    /// <summary>The first flaw among the items, or null.</summary>
    public static string? First<T>(IEnumerable<T> items, Func<T, string?> flawOf) =>
        items.Select(flawOf).FirstOrDefault(flaw => flaw is not null);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
