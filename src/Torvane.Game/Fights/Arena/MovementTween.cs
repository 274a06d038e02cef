using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Game.Fights.Arena;

/// <summary>Slides its object along its own x axis, a physics step at a time: a closing wall ends fights.</summary>
public sealed class MovementTween : Component
{
    private EFieldDirection m_direction;
    private float m_speed;

    public void Setup(EFieldDirection direction, float speed) => (m_direction, m_speed) = (direction, speed);

    public void Stop() => Owner.Destroy();

    protected override void OnPhysicsStep() => Owner.Position += Owner.Right * ((int)m_direction * m_speed * Time.PhysicsStep);
}
