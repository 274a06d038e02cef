namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>Amounts of money and seconds, with room for a few to be added up.</summary>
[ValueRange(0, 1e9)]
public sealed class Currency(string? id = null, int val = 0) : ValueRow<int>(id, val);
