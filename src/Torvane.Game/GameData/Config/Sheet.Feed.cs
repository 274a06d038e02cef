using System.Globalization;
using System.Reflection;
using System.Text;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Timing;

namespace Torvane.Game.GameData.Config;

/// <summary>Refreshing the rows from the spreadsheet's feed, for the developer's selector only.</summary>
public abstract partial class Sheet<TRow> : IFeedSheet
{
    private const string TemporaryObjectName = "PlatformReload";

    /// <summary>A table's answer runs to some tens of kilobytes; one far larger is no table, and only costs memory to read.</summary>
    private const long MaxAnswerBytes = 1 << 20;

    private static readonly (double Min, double Max)? s_range =
        typeof(TRow).GetCustomAttribute<ValueRangeAttribute>() is { } range ? (range.Min, range.Max) : null;

    string IFeedSheet.Page => PageIndex;

    /// <summary>Cells that a data row supplies, from its first: the id and the value.</summary>
    protected virtual int CellsPerRow => 2;

    public void Reload(Action? onCallLoaded, string url) => Reload(onCallLoaded, url, onFailed: null);

    /// <summary>Fetches and parses the worksheet. On a failure the rows stay as they were, and only onFailed hears of it.</summary>
    public void Reload(Action? onCallLoaded, string url, Action<string>? onFailed)
    {
        var go = SceneObject.Create(TemporaryObjectName);
        var (idx, label) = GameConfig.PlaceOf(this);
        GameConfig_Loader.Load(go, idx, label, iCaroutineLoad(go, url, onCallLoaded, onFailed));
    }

    public IEnumerator<Wait> iCaroutineLoad(SceneObject go, string url, Action? onCallLoaded) =>
        iCaroutineLoad(go, url, onCallLoaded, onFailed: null);

    public IEnumerator<Wait> iCaroutineLoad(SceneObject go, string url, Action? onCallLoaded, Action<string>? onFailed)
    {
        var request = Platform.Web.Get(url, MaxAnswerBytes);
        while (!request.IsDone)
            yield return Wait.NextFrame;

        if (request.Text is not { } body)
        {
            Fail(go, request.Error ?? "the request ended without an answer", onFailed);
            yield break;
        }

        // Reading the cells takes time in proportion to the answer, which is not the frame's to spend.
        var cellsPerRow = CellsPerRow;
        var reading = Task.Run(() => (Problem: FeedGrid.Read(GetJson(body), GetColumnRow, cellsPerRow, out var read), Rows: read));
        while (!reading.IsCompleted)
            yield return Wait.NextFrame;

        var (problem, dataRows) = reading.Result;
        TRow[] rows = [];
        problem ??= TryReadRows(dataRows, out rows);
        if (problem is not null)
        {
            Fail(go, problem, onFailed);
            yield break;
        }

        Replace(rows);
        if (go.IsAlive())
            go.Destroy();
        onCallLoaded?.Invoke();
    }

    /// <summary>The JSON inside the script call that wraps it: from the first "{" to the last "}".</summary>
    public static string GetJson(string inp)
    {
        var (first, last) = (inp.IndexOf('{', StringComparison.Ordinal), inp.LastIndexOf('}'));
        return first < 0 || last < first ? inp : inp[first..(last + 1)];
    }

    /// <summary>The column and row positions of an address such as "B3"; -1 for a part that names no position.</summary>
    public static (int Column, int Row) GetColumnRow(string id)
    {
        var letters = string.Concat(id.Where(c => !char.IsAsciiDigit(c)));
        var digits = string.Concat(id.Where(char.IsAsciiDigit));
        var row = int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number - 1 : -1;
        return (columnNames.IndexOf(letters), row);
    }

    /// <summary>True only for a text that reads as true.</summary>
    public static bool ParseBool(string text) => bool.TryParse(text, out var value) && value;

    /// <summary>A finite number in the current locale's way of writing, within the row type's range.</summary>
    /// <exception cref="FeedValueException">The text is no such number.</exception>
    public static float ParseFloat(string text) =>
        Parse<float>(text, NumberStyles.Float | NumberStyles.AllowThousands, "a number");

    /// <summary>A whole number with an optional sign, within the row type's range.</summary>
    /// <exception cref="FeedValueException">The text is no such number.</exception>
    public static int ParseInt(string text) => Parse<int>(text, NumberStyles.Integer, "a whole number");

    /// <summary>A heading as a field name: "Start soft money" gives "startSoftMoney".</summary>
    public static string GetCamelCase(string text)
    {
        var words = text.Split(' ', '_', '-', '\t').Where(word => word.Length > 0).ToArray();
        var name = new StringBuilder();
        for (var i = 0; i < words.Length; i++)
            name.Append(i == 0 ? char.ToLowerInvariant(words[i][0]) : char.ToUpperInvariant(words[i][0])).Append(words[i][1..]);
        return name.ToString();
    }

    /// <summary>The text without any white space.</summary>
    public static string CleanString(string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c))).Trim();

    /// <summary>The text without each of the given texts, trimmed.</summary>
    public static string CleanString(string text, params string[] removed) =>
        removed.Where(each => each.Length > 0).Aggregate(text, (rest, each) => rest.Replace(each, "", StringComparison.Ordinal))
            .Trim();

    /// <summary>A colour from six or eight hex digits, with or without "#"; opaque black when the text is none.</summary>
    public static bool TryParseColor(string text, out Color color)
    {
        var digits = text.Trim().TrimStart('#');
        if (digits.Length is 6 or 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            var rgba = digits.Length == 6 ? (value << 8) | 0xFF : value;
            color = new Color((rgba >> 24) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
            return true;
        }

        color = Color.Black;
        return false;
    }

    /// <summary>The row that a data row's cells give; a missing cell arrives as an empty text.</summary>
    /// <exception cref="FeedValueException">A cell holds what its column cannot.</exception>
    protected abstract TRow ReadRow(IReadOnlyList<string> cells);

    /// <summary>The feed's escapes, as the spreadsheet writes them, turned back into characters.</summary>
    protected static string Unescape(string? text) =>
        (text ?? "").Replace("\\\"", "\"", StringComparison.Ordinal)
            .Replace("\\n", "\n", StringComparison.Ordinal)
            .Replace("\\r", "\r", StringComparison.Ordinal)
            .Replace("\r", "\n", StringComparison.Ordinal);

    /// <summary>
    /// The text as a number of the field's type, within the row type's declared range: what the column can hold, decided in
    /// this one place.
    /// </summary>
    private static T Parse<T>(string text, NumberStyles style, string kind)
        where T : struct, INumber<T>, IMinMaxValue<T>
    {
        var min = Math.Max(s_range?.Min ?? double.MinValue, double.CreateChecked(T.MinValue));
        var max = Math.Min(s_range?.Max ?? double.MaxValue, double.CreateChecked(T.MaxValue));
        if (T.TryParse(text, style, CultureInfo.CurrentCulture, out var value) && T.IsFinite(value)
            && double.CreateChecked(value) is var number && number >= min && number <= max)
            return value;

        throw new FeedValueException(string.Create(CultureInfo.InvariantCulture, $"'{text}' is not {kind} from {min} to {max}"));
    }

    /// <summary>Every row, or none: one cell that its column cannot hold refuses the whole table.</summary>
    /// <returns>Null, or the row and the value refused.</returns>
    private string? TryReadRows(List<(int Number, string?[] Cells)> dataRows, out TRow[] rows)
    {
        rows = new TRow[dataRows.Count];
        for (var i = 0; i < rows.Length; i++)
        {
            var (number, cells) = dataRows[i];
            try
            {
                rows[i] = ReadRow([.. cells.Take(CellsPerRow).Select(cell => cell ?? "")]);
            }
            catch (FeedValueException exception)
            {
                return $"row {number} ({Unescape(cells[0])}): {exception.Message}";
            }
        }

        return null;
    }

    private void Replace(TRow[] rows)
    {
        if (rows.Length == Length)
        {
            rows.CopyTo(_rows, 0);
            return;
        }

        Log.Warn(string.Create(
            CultureInfo.InvariantCulture,
            $"Gridbook: Row mismatch, loaded data contains {rows.Length} rows wheras the compiled code expects {Length} rows"));
        _rows = rows;
    }

    private void Fail(SceneObject go, string reason, Action<string>? onFailed)
    {
        var label = GameConfig.PlaceOf(this).Label;
        Log.Warn($"The tuning table {label} was not refreshed, and keeps its rows: {reason}.");
        if (go.IsAlive())
            go.Destroy();
        onFailed?.Invoke($"{label}: {reason}");
    }
}
