/*
 * Lets callers read energy points without knowing the concrete class.
 */
namespace Torvane.Game.Fights.Cars;

public interface IHasEnergy
{
    int EnergyPoints { get; }
}
