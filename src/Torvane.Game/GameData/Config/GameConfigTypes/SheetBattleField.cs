/*
 * Names the arena's measures by row position, not by id, so the order of the compiled rows must
 * match the indexes passed to RowAt.
 */
namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>The measures of the arena.</summary>
public sealed class SheetBattleField()
    : Sheet<BattleField>("o5nvmtb", new DateTime(2019, 9, 10, 10, 23, 49), "id", "float val")
{
    public BattleField battleFieldSize => RowAt(0);
    public BattleField battleFieldFullSize => RowAt(1);
    public BattleField battleFieldWallSpeed => RowAt(2);
    public BattleField battleFieldPlayerPositionX => RowAt(3);
    public BattleField battleFieldPlayerPositionY => RowAt(4);

    /// <summary>
    /// The range on BattleField reaches below zero, which lets a feed cell such as the compiled
    /// -1.09 through.
    /// </summary>
    protected override BattleField ReadRow(IReadOnlyList<string> cells) => new(Unescape(cells[0]), ParseFloat(cells[1]));

    protected override BattleField[] CreateCompiledRows() =>
    [
        new("BattleFieldSize", 12),
        new("BattleFieldFullSize", 15),
        new("BattleFieldWallSpeed", 1.25f),
        new("BattleFieldPlayerPositionX", 8),
        new("BattleFieldPlayerPositionY", -1.09f),
    ];
}
