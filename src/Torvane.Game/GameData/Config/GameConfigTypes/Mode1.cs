namespace Torvane.Game.GameData.Config.GameConfigTypes;

public sealed class Mode1(string? id = null, int val = 0) : ValueRow<int>(id, val);
