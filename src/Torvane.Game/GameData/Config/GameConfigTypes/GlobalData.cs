namespace Torvane.Game.GameData.Config.GameConfigTypes;

public sealed class GlobalData(string? id = null, float val = 0) : ValueRow<float>(id, val);
