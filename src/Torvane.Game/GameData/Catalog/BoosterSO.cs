/*
 * Gives a car part an energy range, readable through IHasEPData without knowing the class; the
 * part adds no health or damage.
 */
using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

public sealed class BoosterSO : EquipmentSO, IHasEPData
{
    /// <summary>The lowest energy.</summary>
    [Wired] private int m_minEP;

    /// <summary>The highest energy.</summary>
    [Wired] private int m_maxEP;

    public int MinEnergyPoints => m_minEP;
    public int MaxEnergyPoints => m_maxEP;

    public override string TypeName => "Booster";
}
