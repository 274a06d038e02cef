using System.Globalization;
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
        var request = Platform.Web.Get(url);
        while (!request.IsDone)
            yield return Wait.NextFrame;

        if (request.Text is { } body)
            ParseLoaded(body, go, onCallLoaded, onFailed);
        else
            Fail(go, request.Error ?? "the request ended without an answer", onFailed);
    }

    public void ParseLoaded(string jsonData, SceneObject go, Action? onCallLoaded) =>
        ParseLoaded(jsonData, go, onCallLoaded, onFailed: null);

    /// <summary>Replaces the rows in one step, or changes nothing.</summary>
    public void ParseLoaded(string jsonData, SceneObject go, Action? onCallLoaded, Action<string>? onFailed)
    {
        var problem = FeedGrid.Read(GetJson(jsonData), GetColumnRow, CellsPerRow, out var dataRows);
        if (problem is not null)
        {
            Fail(go, problem, onFailed);
            return;
        }

        Replace([.. dataRows.Select(cells => ReadRow([.. cells.Take(CellsPerRow).Select(cell => cell ?? "")]))]);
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

    /// <summary>The number in the current locale's way of writing, or 0.</summary>
    public static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value)
            ? value
            : 0;

    /// <summary>A whole number with an optional sign, or 0.</summary>
    public static int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : 0;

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
    protected abstract TRow ReadRow(IReadOnlyList<string> cells);

    /// <summary>The feed's escapes, as the spreadsheet writes them, turned back into characters.</summary>
    protected static string Unescape(string? text) =>
        (text ?? "").Replace("\\\"", "\"", StringComparison.Ordinal)
            .Replace("\\n", "\n", StringComparison.Ordinal)
            .Replace("\\r", "\r", StringComparison.Ordinal)
            .Replace("\r", "\n", StringComparison.Ordinal);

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
