using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using SolverWheel = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;

namespace Torvane.Engine.Physics;

/// <summary>Holds a wheel on a spring. A positive motor speed turns it clockwise and drives right, mirrored or not.</summary>
public sealed class WheelJoint : Joint
{
    /// <summary>Degrees from the connected body's rotation: the spring leans with that, not with the wheel.</summary>
    private float m_springAngle = 90;

    public WheelJoint() => UseMotor = true;

    /// <summary>Swings a second of the wheel alone; the heavier the body on it, the higher this must be.</summary>
    [Wired] public float Frequency { get; set; } = 8;

    /// <summary>0 swings for ever; 1 settles without a swing.</summary>
    [Wired] public float DampingRatio { get; set; } = 0.7f;

    public Suspension Suspension
    {
        get => new(DampingRatio, Frequency, m_springAngle - Turn);
        set => (DampingRatio, Frequency, m_springAngle) = (value.DampingRatio, value.Frequency, value.Angle + Turn);
    }

    private protected override float Sense => -1;

    private float Turn => Owner.Rotation - (ConnectedBody?.Owner.Rotation ?? 0);

    private protected override SolverJoint Create(SolverBody connected, SolverBody own, float restRadians) =>
        new SolverWheel(connected, own, default, Vector2.UnitY.ToSolver());

    private protected override void Configure(SolverJoint solverJoint, Vector2 connectedAnchor, Vector2 ownAnchor)
    {
        var joint = (SolverWheel)solverJoint;
        (joint.LocalAnchorA, joint.LocalAnchorB) = (connectedAnchor.ToSolver(), ownAnchor.ToSolver());
        (joint.Frequency, joint.DampingRatio) = (Frequency, DampingRatio);
        joint.Axis = joint.BodyA.GetWorldVector(Vector2.UnitX.Rotated(m_springAngle).ToSolver());

        // Writing the motor wakes both bodies.
        if ((joint.MotorEnabled, joint.MotorSpeed, joint.MaxMotorTorque) != (UseMotor, SolverSpeed, MaxMotorTorque))
            (joint.MotorEnabled, joint.MotorSpeed, joint.MaxMotorTorque) = (UseMotor, SolverSpeed, MaxMotorTorque);
    }
}
