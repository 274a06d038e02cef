using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

public class WeaponSO : EquipmentSO, IHasEPData, IHasDPSData
{
    /// <summary>Damage per second at level 1.</summary>
    [Wired] private float m_dps;

    /// <summary>The lowest energy.</summary>
    [Wired] private int m_minEnergyPoints;

    /// <summary>The highest energy.</summary>
    [Wired] private int m_maxEnergyPoints;

    /// <summary>Seconds between shots; one shot deals the damage of that long.</summary>
    [Wired] public float DamageFrequency { get; init; }

    /// <summary>Seconds from activation to the first shot.</summary>
    [Wired] public float StartFireDelay { get; init; }

    /// <summary>Damage gained per energy point.</summary>
    [Wired] public float DPSRatePerEnergyPoint { get; init; }

    /// <summary>Damage gained per level.</summary>
    [Wired] public float DPSRatePerLevel { get; init; }

    /// <summary>The kind that part records and slot exceptions name.</summary>
    [Wired] public EWeaponType WeaponType { get; init; }

    public float DPS => m_dps;
    public int MinEnergyPoints => m_minEnergyPoints;
    public int MaxEnergyPoints => m_maxEnergyPoints;

    public override string TypeName => "Weapon";
}
