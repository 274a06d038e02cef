/*
 * Before each physics step the wheel's own rotation is taken out of the joint's suspension angle,
 * which would otherwise turn with the wheel.
 */
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Fights.Wheels;

/// <summary>Keeps a turning wheel's spring pointing up its mount.</summary>
public sealed class WheelSuspension : Component
{
    private const float Upwards = 90;

    private WheelJoint m_wheelJoint = null!;

    protected override void OnCreate() => m_wheelJoint = Owner.Require<WheelJoint>();

    protected override void OnPhysicsStep()
    {
        // Mount at 10, wheel at 30: 10 + 90 - 30 = 70. A wheel without a parent keeps its angle.
        if (Owner.Parent is { } mount)
            m_wheelJoint.Suspension = m_wheelJoint.Suspension with { Angle = mount.Rotation + Upwards - Owner.Rotation };
    }
}
