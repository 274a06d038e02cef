/*
 * Closes SlotExceptions over EGadgetType, giving a concrete component to place beside a slot.
 */
namespace Torvane.Game.GameData.Catalog;

public sealed class GadgetExceptions : SlotExceptions<EGadgetType>;
