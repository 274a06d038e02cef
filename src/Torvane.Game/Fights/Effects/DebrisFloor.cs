using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Fights.Effects;

/// <summary>Bounces its object's particles on the floor until they lie still. They have no bodies, so they touch no car.</summary>
public sealed class DebrisFloor : Component
{
    /// <summary>The world height of the floor.</summary>
    [Wired] private float m_height = -2.23f;

    /// <summary>How far a particle's middle stays above the floor, as a share of its size.</summary>
    [Wired] private float m_clearance = 0.25f;

    /// <summary>The share of its fall that a particle gets back.</summary>
    [Wired] private float m_bounce = 0.4f;

    /// <summary>The share of its sideways speed and its spin that a particle keeps at each touch.</summary>
    [Wired] private float m_slide = 0.6f;

    private Particles m_particles = null!;

    protected override void OnCreate() => m_particles = Owner.Require<Particles>();

    protected override void OnLateUpdate()
    {
        foreach (ref var particle in m_particles.Live)
        {
            var lowest = m_height + particle.Size * m_clearance;
            if (particle.Position.Y > lowest || particle.Velocity.Y > 0)
                continue;

            particle.Position.Y = lowest;
            particle.Velocity *= new Vector2(m_slide, -m_bounce);
            particle.Spin *= m_slide;
        }
    }
}
