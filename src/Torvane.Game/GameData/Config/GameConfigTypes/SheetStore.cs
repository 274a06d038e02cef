/*
 * Names the reward and the animation times by row position, with the compiled row standing in for
 * one that a shorter refreshed table lacks.
 */
namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>The parts store.</summary>
public sealed class SheetStore()
    : Sheet<Store>("oq3mbsx", new DateTime(2019, 9, 10, 10, 23, 50), "id", "float val")
{
    public Store rewardForAdWatch => RowAt(0);
    public Store randomPurchaseAnimTime => RowAt(1);
    public Store randomPurchaseChangeSelectionTime => RowAt(2);
    public Store randomPurchaseIncChangeSelectionTime => RowAt(3);
    public Store randomPurchaseFinalDelay => RowAt(4);

    /// <summary>
    /// A missing value cell arrives as an empty text, which ParseFloat refuses, so a blank never
    /// turns into 0.
    /// </summary>
    protected override Store ReadRow(IReadOnlyList<string> cells) => new(Unescape(cells[0]), ParseFloat(cells[1]));

    protected override Store[] CreateCompiledRows() =>
    [
        new("RewardForAdWatch", 50),
        new("RandomPurchaseAnimTime", 3),
        new("RandomPurchaseChangeSelectionTime", 0.01f),
        new("RandomPurchaseIncChangeSelectionTime", 0.04f),
        new("RandomPurchaseFinalDelay", 1),
    ];
}
