namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>Prices, percents, rewards and seconds.</summary>
[ValueRange(0, 1e9)]
public sealed class Mode2(string? id = null, int val = 0) : ValueRow<int>(id, val);
