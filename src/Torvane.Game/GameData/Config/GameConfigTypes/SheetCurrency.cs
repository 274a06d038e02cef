/*
 * Names amounts of money by row position, falling back to the compiled row where a refreshed table
 * is too short. With three rows loaded, position 3 is past the end, so ticketCurrencyRestoreSecs
 * gives 600.
 */
namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>Starting money, ticket restoring and the money text.</summary>
public sealed class SheetCurrency()
    : Sheet<Currency>("ogyugm3", new DateTime(2019, 9, 10, 10, 23, 50), "id", "int val")
{
    public Currency startSoftMoney => RowAt(0);
    public Currency startHardMoney => RowAt(1);
    public Currency startTicketMoney => RowAt(2);
    public Currency ticketCurrencyRestoreSecs => RowAt(3);
    public Currency softMoneyNumbersCount => RowAt(4);

    /// <summary>
    /// ParseInt throws on a fraction such as "2.5", and the whole table then keeps its rows.
    /// </summary>
    protected override Currency ReadRow(IReadOnlyList<string> cells) => new(Unescape(cells[0]), ParseInt(cells[1]));

    protected override Currency[] CreateCompiledRows() =>
    [
        new("StartSoftMoney", 0),
        new("StartHardMoney", 10),
        new("StartTicketMoney", 3),
        new("TicketCurrencyRestoreSecs", 600),
        new("SoftMoneyNumbersCount", 3),
    ];
}
