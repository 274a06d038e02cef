namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>Tournaments are tuned in their room assets, so this holds only a filler row.</summary>
public sealed class SheetMode1()
    : Sheet<Mode1>("os4uofu", new DateTime(2019, 9, 10, 10, 23, 51), "id", "int val")
{
    public Mode1 empty => RowAt(0);

    protected override Mode1 ReadRow(IReadOnlyList<string> cells) => new(Unescape(cells[0]), ParseInt(cells[1]));

    protected override Mode1[] CreateCompiledRows() =>
    [
        new("empty", 0),
    ];
}
