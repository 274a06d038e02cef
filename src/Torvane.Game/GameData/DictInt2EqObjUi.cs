/*
 * Maps part ids to their toolbar icons, keeping insertion order.
 */
using Torvane.Game.Workshop;

namespace Torvane.Game.GameData;

public sealed class DictInt2EqObjUi : OrderedDictionary<int, EquipmentObjectUI>;
