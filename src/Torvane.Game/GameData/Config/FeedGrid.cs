using System.Text.Json;

namespace Torvane.Game.GameData.Config;

/// <summary>
/// Reads one worksheet's answer into rows of cells, without the comment rows and columns. The answer comes from outside,
/// so every shape it could take ends either in rows or in a reason that names what was wrong.
/// </summary>
internal static class FeedGrid
{
    private const string CommentMark = "//";

    /// <summary>
    /// The data rows after the heading row, each with its number in the worksheet and the kept columns in order; a missing
    /// cell is null.
    /// </summary>
    /// <returns>Null, or why the answer cannot be used.</returns>
    public static string? Read(
        string json, Func<string, (int Column, int Row)> place, int cellsPerRow, out List<(int Number, string?[] Cells)> dataRows)
    {
        dataRows = [];
        Dictionary<(int Row, int Column), string> cells;
        try
        {
            using var document = JsonDocument.Parse(json);
            var problem = ReadCells(document.RootElement, place, out cells);
            if (problem is not null)
                return problem;
        }
        catch (JsonException exception)
        {
            return $"the answer is not readable JSON: {exception.Message}";
        }

        var rows = KeptRows(cells);
        if (rows.Count == 0)
            return "no row is left once empty and comment rows are dropped";

        var columns = KeptColumns(cells, rows[0]);
        if (columns.Count < cellsPerRow)
            return $"the heading row keeps {columns.Count} columns, and each row needs {cellsPerRow}";

        dataRows =
        [
            .. rows.Skip(1).Select(row => (row + 1, columns.Select(column => cells.GetValueOrDefault((row, column))).ToArray())),
        ];
        return null;
    }

    /// <summary>Places each listed cell in a square grid as wide and as high as the number of listed cells.</summary>
    private static string? ReadCells(
        JsonElement root, Func<string, (int Column, int Row)> place, out Dictionary<(int Row, int Column), string> cells)
    {
        cells = [];
        if (Member(root, "feed") is not { } feed || Member(feed, "entry") is not { ValueKind: JsonValueKind.Array } entry)
            return "the answer holds no cell list (feed.entry)";

        var size = entry.GetArrayLength();
        var number = 0;
        foreach (var cell in entry.EnumerateArray())
        {
            number++;
            if (Text(cell, "title") is not { } address)
                return $"cell {number} has no address (title.$t)";
            if (Text(cell, "content") is not { } text)
                return $"cell {address} has no text (content.$t)";

            var (column, row) = place(address);
            if (column < 0 || column >= size || row < 0 || row >= size)
                return $"cell {number} has the address '{address}', which lies outside the {size} by {size} grid of the cells listed";

            cells[(row, column)] = text;
        }

        return null;
    }

    private static List<int> KeptRows(Dictionary<(int Row, int Column), string> cells) =>
    [
        .. cells.GroupBy(cell => cell.Key.Row).OrderBy(row => row.Key)
            .Where(row => cells.TryGetValue((row.Key, 0), out var first)
                && !first.StartsWith(CommentMark, StringComparison.Ordinal)
                && row.Any(cell => cell.Value.Length > 0))
            .Select(row => row.Key),
    ];

    private static List<int> KeptColumns(Dictionary<(int Row, int Column), string> cells, int header) =>
    [
        .. cells.Where(cell => cell.Key.Row == header && !cell.Value.StartsWith(CommentMark, StringComparison.Ordinal))
            .Select(cell => cell.Key.Column).Order(),
    ];

    private static JsonElement? Member(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var member) ? member : null;

    private static string? Text(JsonElement cell, string name) =>
        Member(cell, name) is { } holder && Member(holder, "$t") is { ValueKind: JsonValueKind.String } text ? text.GetString() : null;
}
