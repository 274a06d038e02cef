namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>Places and sizes in world units, which may lie below the origin.</summary>
[ValueRange(-1e6, 1e6)]
public sealed class BattleField(string? id = null, float val = 0) : ValueRow<float>(id, val);
