/*
 * Closes SlotExceptions over EWheelType, so a slot can bar single wheel kinds.
 */
namespace Torvane.Game.GameData.Catalog;

public sealed class WheelExceptions : SlotExceptions<EWheelType>;
