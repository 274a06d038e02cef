namespace Torvane.Game.GameData.Config.GameConfigTypes;

public sealed class BattleField(string? id = null, float val = 0) : ValueRow<float>(id, val);
