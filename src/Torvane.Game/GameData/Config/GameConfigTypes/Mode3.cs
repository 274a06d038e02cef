namespace Torvane.Game.GameData.Config.GameConfigTypes;

public sealed class Mode3(string? id = null, int val = 0) : ValueRow<int>(id, val);
