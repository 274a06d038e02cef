/*
 * Exposes level 1 health and its gain per level, for wheels, bodies and gadgets.
 */
namespace Torvane.Game.GameData.Catalog;

public interface IHasHPData
{
    float HealthPoints { get; }

    float HealthAddPerLevel { get; }
}
