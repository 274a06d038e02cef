/*
 * Holds one whole number, which a feed cell may set from 0 to 1e9.
 */
namespace Torvane.Game.GameData.Config.GameConfigTypes;

[ValueRange(0, 1e9)]
public sealed class Mode1(string? id = null, int val = 0) : ValueRow<int>(id, val);
