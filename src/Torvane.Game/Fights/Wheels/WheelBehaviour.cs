using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Fights.Wheels;

/// <summary>A wheel. It adds health to its car, and its <see cref="WheelAutoConnector"/> drives it.</summary>
public sealed class WheelBehaviour : BaseEquipmentBehaviour, IHasHealth
{
    private WheelSO m_wheelDataSO = null!;

    /// <summary>Null on a wheel that is not mounted on a car.</summary>
    private WheelAutoConnector? m_wheelAutoConnector;

    public float HealthPoints => GameFormulas.CalculateHPForWheel(m_wheelDataSO, StatRecord);

    public override void Init(EquipmentVolatileData data)
    {
        base.Init(data);
        m_wheelDataSO = DataAs<WheelSO>();
    }

    public override void ConnectToPlayer(Player player)
    {
        base.ConnectToPlayer(player);
        m_wheelAutoConnector = Owner.Require<WheelAutoConnector>();
        m_wheelAutoConnector.ConnectToPlayer(player);
    }

    public override void Activate()
    {
        base.Activate();
        m_wheelAutoConnector?.Activate();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        TogglePhysics(false, applyToChildren: false);
    }
}
