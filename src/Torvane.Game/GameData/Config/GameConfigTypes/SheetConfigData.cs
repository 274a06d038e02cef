/*
 * Holds a single row of three texts, read from the feed or compiled in.
 */
namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>The name and version of this set of tuning values.</summary>
public sealed class SheetConfigData()
    : Sheet<ConfigData>("ooc755u", new DateTime(2019, 9, 10, 10, 23, 48), "id", "string version", "string name")
{
    public ConfigData config => RowAt(0);

    /// <summary>
    /// ReadRow goes up to cells[2], and the default of 2 would cut that cell off before it arrives.
    /// </summary>
    protected override int CellsPerRow => 3;

    protected override ConfigData ReadRow(IReadOnlyList<string> cells) =>
        new(Unescape(cells[0]), Unescape(cells[1]), Unescape(cells[2]));

    protected override ConfigData[] CreateCompiledRows() =>
    [
        new("config", "1.0.0", "Release"),
    ];
}
