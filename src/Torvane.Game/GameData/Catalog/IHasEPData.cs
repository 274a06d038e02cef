/*
 * Gives bodies, gadgets, weapons and boosters one way to expose their energy range.
 */
namespace Torvane.Game.GameData.Catalog;

public interface IHasEPData
{
    int MinEnergyPoints { get; }

    int MaxEnergyPoints { get; }
}
