using Torvane.Engine.Content;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverHinge = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Torvane.Engine.Physics;

/// <summary>Pins a body to another. A positive motor speed turns it counter-clockwise, lifting a right-hand arm.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>The least and most degrees counter-clockwise from its start, mirrored with the object; or unset.</summary>
    [Wired] public Vector2? Limits { get; set; }

    private protected override float Sense => 1;

    public override IEnumerable<string> FindProblems() =>
        Limits?.X > Limits?.Y ? ["a hinge's lower limit comes first"] : base.FindProblems();

    private protected override SolverJoint Create(SolverBody connected, SolverBody own, float restRadians) =>
        new SolverHinge(connected, own, default) { ReferenceAngle = restRadians };

    private protected override void Configure(SolverJoint solverJoint, Vector2 connectedAnchor, Vector2 ownAnchor)
    {
        var joint = (SolverHinge)solverJoint;
        (joint.LocalAnchorA, joint.LocalAnchorB) = (connectedAnchor.ToSolver(), ownAnchor.ToSolver());

        var limits = Vector2.DegreesToRadians(Limits ?? Vector2.Zero);
        var mirrored = Owner.LocalToWorld.GetDeterminant() < 0;
        joint.LimitEnabled = Limits is not null;
        joint.SetLimits(mirrored ? -limits.Y : limits.X, mirrored ? -limits.X : limits.Y);

        // Writing the motor wakes both bodies.
        if ((joint.MotorEnabled, joint.MotorSpeed, joint.MaxMotorTorque) != (UseMotor, SolverSpeed, MaxMotorTorque))
            (joint.MotorEnabled, joint.MotorSpeed, joint.MaxMotorTorque) = (UseMotor, SolverSpeed, MaxMotorTorque);
    }
}
