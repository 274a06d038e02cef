using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;

namespace Torvane.Game.Fights.Wheels;

/// <summary>Raises dust under a wheel for as long as it rolls on the ground.</summary>
public sealed class WheelDust : Component, ICollisionListener
{
    [Wired] private Particles m_dust = null!;

    /// <summary>Puffs for each unit driven.</summary>
    [Wired] private float m_density = 3;

    private CircleCollider m_tyre = null!;
    private int m_groundContacts;

    public void OnCollisionEnter(Collision collision) => CountContact(collision, 1);

    public void OnCollisionExit(Collision collision) => CountContact(collision, -1);

    protected override void OnCreate() => m_tyre = Owner.Require<CircleCollider>();

    protected override void OnUpdate()
    {
        if (m_groundContacts == 0)
            return;

        // The emitter is a child, and would go round with the wheel.
        m_dust.Owner.Position = Owner.Position - new Vector2(0, m_tyre.Radius);
        m_dust.Owner.Rotation = 0;
    }

    private void CountContact(Collision collision, int change)
    {
        if (Player.Of(collision.Other) is not null)
            return;

        m_groundContacts = Math.Max(0, m_groundContacts + change);
        m_dust.RateByDistance = m_groundContacts > 0 ? m_density : 0;
    }
}
