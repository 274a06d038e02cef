namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>Prices and counts of bets.</summary>
[ValueRange(0, 1e9)]
public sealed class Mode3(string? id = null, int val = 0) : ValueRow<int>(id, val);
