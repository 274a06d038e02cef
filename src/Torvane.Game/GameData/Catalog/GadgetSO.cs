using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

public class GadgetSO : EquipmentSO, IHealthEnergyData
{
    /// <summary>Health at level 1.</summary>
    [Wired] private int m_healthPoints;

    /// <summary>The lowest energy.</summary>
    [Wired] private int m_minEnergy;

    /// <summary>The highest energy.</summary>
    [Wired] private int m_maxEnergy;

    /// <summary>Health gained per energy point.</summary>
    [Wired] private float m_healthRatePerEnergyPoint;

    /// <summary>Health gained per level.</summary>
    [Wired] private float m_healthRatePerLevel;

    /// <summary>The kind that part records and slot exceptions name.</summary>
    [Wired] public EGadgetType GadgetType { get; init; }

    public float HealthPoints => m_healthPoints;
    public int MinEnergyPoints => m_minEnergy;
    public int MaxEnergyPoints => m_maxEnergy;
    public float HealthAddPerEnergyPoint => m_healthRatePerEnergyPoint;
    public float HealthAddPerLevel => m_healthRatePerLevel;

    public override string TypeName => "Gadget";
}
