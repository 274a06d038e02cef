/*
 * Names the bet prices and counts by row position, which the order of the compiled rows must
 * match.
 */
namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>Prices and bet history of Streak.</summary>
public sealed class SheetMode3()
    : Sheet<Mode3>("o85ng6", new DateTime(2019, 9, 10, 10, 23, 52), "id", "int val")
{
    public Mode3 failedBetPriceHardMultuplier => RowAt(0);
    public Mode3 entryPriceInTicket => RowAt(1);
    public Mode3 checkLastBetsCount => RowAt(2);
    public Mode3 checkNextBetsCount => RowAt(3);

    protected override Mode3 ReadRow(IReadOnlyList<string> cells) => new(Unescape(cells[0]), ParseInt(cells[1]));

    /// <summary>
    /// Lookup by id compares the exact text, so changing an id's spelling here changes what the
    /// indexer and ContainsKey find.
    /// </summary>
    protected override Mode3[] CreateCompiledRows() =>
    [
        new("FailedBetPriceHardMultuplier", 5),
        new("EntryPriceInTicket", 3),
        new("CheckLastBetsCount", 5),
        new("CheckNextBetsCount", 3),
    ];
}
