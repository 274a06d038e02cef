namespace Torvane.Game.GameData.Config.GameConfigTypes;

/// <summary>Counts, rates and seconds; several are read as whole numbers, so they stay well within an int.</summary>
[ValueRange(0, 1e9)]
public sealed class GlobalData(string? id = null, float val = 0) : ValueRow<float>(id, val);
