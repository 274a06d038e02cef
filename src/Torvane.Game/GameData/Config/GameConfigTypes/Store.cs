namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>A reward and some seconds; the reward is read as a whole number.</summary>
[ValueRange(0, 1e9)]
public sealed class Store(string? id = null, float val = 0) : ValueRow<float>(id, val);
