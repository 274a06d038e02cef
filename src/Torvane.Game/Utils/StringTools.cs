/*
 * Turns durations, money amounts and key-value pairs into text, and keeps no state between calls.
 * The duration methods pass their seconds through Duration and then read the day, hour, minute and
 * second components of the result. The text formats build on LargerParts and Labelled, which drop
 * zero parts and end each remaining one with a gap. Money uses the invariant culture, while
 * ToPerfectString follows the current one.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Torvane.Game.Utils;

/// <summary>Texts for durations, amounts and JSON chores.</summary>
public static class StringTools
{
    /// <summary>A three-per-em space.</summary>
    private const string Gap = "\u2004";

    private const float SmallestFraction = 0.01f;

    /// <summary>"1:15", "1:02:05", or "2d 1:02:05".</summary>
    public static string FloatTimeTo24hClockFormat(float seconds) => Duration(seconds) switch
    {
        { Days: > 0 } time => $"{time.Days}d{Gap}{time.Hours}:{time.Minutes:D2}:{time.Seconds:D2}",
        { Hours: > 0 } time => $"{time.Hours}:{time.Minutes:D2}:{time.Seconds:D2}",
        var time => $"{time.Minutes}:{time.Seconds:D2}",
    };

    /// <summary>
    /// Minutes keep two digits even without hours: 75 seconds gives "01:15", where
    /// FloatTimeTo24hClockFormat gives "1:15".
    /// </summary>
    public static string FloatTimeTo24hClockFormatWithDays(float seconds, string dLabel)
    {
        var time = Duration(seconds);
        var hours = time.Hours > 0 ? $"{time.Hours}:" : "";
        return $"{Labelled(time.Days, dLabel, bold: false)}{hours}{time.Minutes:D2}:{time.Seconds:D2}";
    }

    /// <summary>Every part that is not zero, with its label; seconds are shown below one day.</summary>
    public static string FloatTimeTo24hTextFormat(
        float seconds, string dLabel, string hLabel, string mLabel, string sLabel, bool boldNumbers)
    {
        var time = Duration(seconds);
        // Seconds bypass Labelled, so a zero is still written: 0 seconds gives "0" with its label
        // instead of empty text.
        var secondsPart = time.Days == 0 ? Number(time.Seconds, boldNumbers) + sLabel : "";
        // From one day up the text ends in a gap, which Trim removes because it counts as white
        // space.
        return (LargerParts(time, dLabel, hLabel, mLabel, boldNumbers) + secondsPart).Trim();
    }

    public static string FloatTimeTo24hTextFormat(float seconds, string dLabel, string hLabel, string mLabel, bool boldNumbers) =>
        LargerParts(Duration(seconds), dLabel, hLabel, mLabel, boldNumbers).Trim();

    public static string FloatTimeToHoursFormat(float seconds, string hLabel) => $"{Duration(seconds).Hours}{hLabel}";

    /// <summary>"12 345".</summary>
    public static string IntMoneyToString(int money) => money.ToString("N0", CultureInfo.InvariantCulture).Replace(',', ' ');

    /// <summary>
    /// Keeps only ASCII digits, so "12 345" parses as 12345. Text without a digit, or a number
    /// above int.MaxValue, returns false with a result of 0.
    /// </summary>
    public static bool StringMoneyToInt(string money, out int result) =>
        int.TryParse(string.Concat(money.Where(char.IsAsciiDigit)), out result);

    public static string JSONDeserializeError(string src, string? key) =>
        string.IsNullOrEmpty(key) ? $"JSON {src} root deserialize failed" : $"JSON {src} key deserialize failed: {key}";

    public static string JSONKeyNotFoundError(string src, string key) => $"JSON {src} key not found: {key}";

    /// <summary>A flat JSON object; empty text when there is nothing to write.</summary>
    public static string StringDictionaryToJSON(Dictionary<string, string>? parameters) =>
        parameters is { Count: > 0 }
            ? $"{{{string.Join(',', parameters.Select(pair => $"{Quoted(pair.Key)}:{Quoted(pair.Value)}"))}}}"
            : "";

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    /// <summary>
    /// Throws a FormatException when the text is not valid Base64.
    /// </summary>
    public static string Base64Decode(string base64EncodedData) => Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedData));

    /// <summary>A number with no more decimals than it needs, and at most two.</summary>
    public static string ToPerfectString(float f)
    {
        var whole = MathF.Floor(f);
        // The remainder by the whole part is the fraction: 2.5 % 2 is 0.5, which gives "2.5".
        // Below 1 the whole part is 0 and the remainder would be NaN, so the number itself is
        // used. A fraction under 0.01 is dropped, not rounded up: 2.007 gives "2", where the
        // two-decimal format would give "2.01".
        var fraction = whole == 0 ? f : f % whole;
        return f.ToString(fraction >= SmallestFraction ? "0.##" : "0", CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// The components cut off fractions, so a value just short of a full second would show one
    /// second less. Rounding to milliseconds first turns 59.9996 into one minute, while 59.9 still
    /// shows 59 seconds.
    /// </summary>
    private static TimeSpan Duration(float seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));

    private static string LargerParts(TimeSpan time, string dLabel, string hLabel, string mLabel, bool bold) =>
        Labelled(time.Days, dLabel, bold) + Labelled(time.Hours, hLabel, bold) + Labelled(time.Minutes, mLabel, bold);

    private static string Labelled(int count, string label, bool bold) => count > 0 ? Number(count, bold) + label + Gap : "";

    private static string Number(int count, bool bold) => bold ? $"<b>{count}</b>" : $"{count}";

    /// <summary>
    /// Quotes, backslashes and control characters are escaped, while the relaxed encoder leaves
    /// accented letters readable. Null is written as an empty string.
    /// </summary>
    private static string Quoted(string? text) => $"\"{JsonEncodedText.Encode(text ?? "", JavaScriptEncoder.UnsafeRelaxedJsonEscaping)}\"";
}
