using Torvane.Engine.Content;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Fights.Gadgets;

/// <summary>Gives its own car one push along the gadget's x axis, so a tilted template makes the car hop.</summary>
public abstract class ThrustGadget<TData> : BaseGadget
    where TData : ThrustGadgetSO
{
    /// <summary>Seconds from the push until the gadget drops off.</summary>
    [Wired] protected float m_liveTime = 1;

    private TData m_selfData = null!;

    /// <summary>+1 pushes the way the car faces, −1 the other way.</summary>
    protected abstract int ThrustSign { get; }

    public override void Init(EquipmentVolatileData data)
    {
        base.Init(data);
        m_selfData = DataAs<TData>();
    }

    public override void Activate() => ActByItself(m_selfData.Delay);

    public override void ActivateGadget()
    {
        base.ActivateGadget();
        ShotOnCue();
    }

    public override void Shot()
    {
        var impulse = Owner.Right * m_selfData.Force * ThrustSign * m_player.DirSign;
        m_playerRigidBody.AddImpulse(impulse, m_playerRigidBody.WorldCenterOfMass);
        DropOffAfter(m_liveTime);
    }
}
