/*
 * Joins health and energy for bodies and gadgets, where one affects the other.
 */
namespace Torvane.Game.GameData.Catalog;

public interface IHealthEnergyData : IHasEPData, IHasHPData
{
    /// <summary>
    /// A gadget gains this much per point; a body loses it.
    /// </summary>
    float HealthAddPerEnergyPoint { get; }
}
