using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

/// <summary>A car body. Its real mounts are the slots of its template; the mount counts here are design notes.</summary>
public sealed class BodySO : EquipmentSO, IHealthEnergyData
{
    /// <summary>Health at level 1.</summary>
    [Wired] private float m_hp;

    /// <summary>The lowest energy.</summary>
    [Wired] private int m_minEnergy;

    /// <summary>The highest energy.</summary>
    [Wired] private int m_maxEnergy;

    /// <summary>Health gained per level.</summary>
    [Wired] private float m_healthAddPerLevel;

    /// <summary>Health lost per energy point held.</summary>
    [Wired] private float m_healthAddPerEnergyPoint;

    /// <summary>Health lost per weapon mount.</summary>
    [Wired] public float HealthDecreasePerWeaponSlot { get; init; }

    /// <summary>Health lost per gadget mount.</summary>
    [Wired] public float HealthDecreasePerGadgetSlot { get; init; }

    /// <summary>Weapon and gadget mounts together.</summary>
    [Wired] public int WeaponsAndGadgetsSum { get; init; }

    [Wired] public int MinWeapons { get; init; }

    [Wired] public int MaxWeapons { get; init; } = 1;

    [Wired] public int MinGadgets { get; init; }

    [Wired] public int MaxGadgets { get; init; } = 1;

    [Wired] public int MinWheels { get; init; } = 2;

    [Wired] public int MaxWheels { get; init; } = 3;

    public float HealthPoints => m_hp;
    public int MinEnergyPoints => m_minEnergy;
    public int MaxEnergyPoints => m_maxEnergy;
    public float HealthAddPerLevel => m_healthAddPerLevel;
    public float HealthAddPerEnergyPoint => m_healthAddPerEnergyPoint;

    public override string TypeName => "Body";
}
