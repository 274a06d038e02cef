using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

public sealed class WheelSO : EquipmentSO, IHasHPData
{
    /// <summary>Health at level 1.</summary>
    [Wired] private float m_healthPoints;

    /// <summary>Health gained per level.</summary>
    [Wired] private float m_healthAddPerLevel;

    /// <summary>The kind that part records and slot exceptions name.</summary>
    [Wired] public EWheelType WheelType { get; init; }

    public float HealthPoints => m_healthPoints;
    public float HealthAddPerLevel => m_healthAddPerLevel;

    public override string TypeName => "Wheel";
}
