namespace Torvane.Game.GameData.Config.GameConfigTypes;

public sealed class Store(string? id = null, float val = 0) : ValueRow<float>(id, val);
