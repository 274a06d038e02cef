/*
 * Names the prices and rewards by row position. A refresh puts new row objects in the table, so a
 * caller that keeps a Mode2 goes on seeing the old value until it reads the property again.
 */
namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>Prices and rewards of Gem Bet.</summary>
public sealed class SheetMode2()
    : Sheet<Mode2>("o38h6g6", new DateTime(2019, 9, 10, 10, 23, 51), "id", "int val")
{
    public Mode2 winRewardInHardCoeff => RowAt(0);
    public Mode2 betSoftCostPercentMin => RowAt(1);
    public Mode2 betSoftCostPercentMax => RowAt(2);
    public Mode2 activationPeriodSecs => RowAt(3);
    public Mode2 hardRewardMin => RowAt(4);
    public Mode2 hardRewardMax => RowAt(5);

    /// <summary>
    /// A percent is a bare number: "10%" does not parse, and refuses the table.
    /// </summary>
    protected override Mode2 ReadRow(IReadOnlyList<string> cells) => new(Unescape(cells[0]), ParseInt(cells[1]));

    protected override Mode2[] CreateCompiledRows() =>
    [
        new("WinRewardInHardCoeff", 1),
        new("BetSoftCostPercentMin", 10),
        new("BetSoftCostPercentMax", 20),
        new("ActivationPeriodSecs", 600),
        new("HardRewardMin", 10),
        new("HardRewardMax", 30),
    ];
}
