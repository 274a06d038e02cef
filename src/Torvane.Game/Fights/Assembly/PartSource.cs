using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Fights.Assembly;

/// <summary>Draws a part of a category whose kind is not among the exceptions; the empty record when there is none.</summary>
public delegate EquipmentVolatileData PartSource(EquipmentType type, List<string> exceptions);
