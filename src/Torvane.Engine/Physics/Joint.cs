using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Torvane.Engine.Physics;

/// <summary>Ties the body on its object to another while both are simulated. The two do not collide.</summary>
public abstract class Joint : Component, IValidated
{
    private SolverJoint? m_joint;
    private (Vector2 Anchor, float Angle)? m_rest;

    private protected Joint()
    {
    }

    /// <summary>Without one the joint does nothing.</summary>
    [Wired]
    public Body? ConnectedBody
    {
        get;
        set => (field, m_rest) = (value, null);
    }

    /// <summary>The pivot, in this object's coordinates.</summary>
    [Wired] public Vector2 Anchor { get; set; }

    /// <summary>The pivot in the connected object's coordinates; unset, wherever it is when first simulated.</summary>
    [Wired] public Vector2? ConnectedAnchor { get; set; }

    /// <summary>Without its motor the joint turns freely; a motor at speed 0 is a brake.</summary>
    [Wired] public bool UseMotor { get; set; }

    /// <summary>Degrees a second. Mirroring does not turn it round: the mirror image needs the negated speed.</summary>
    [Wired] public float MotorSpeed { get; set; }

    /// <summary>The most torque that the motor uses to keep its speed.</summary>
    [Wired] public float MaxMotorTorque { get; set; } = 1000;

    public JointMotor Motor
    {
        get => new(MotorSpeed, MaxMotorTorque);
        set => (MotorSpeed, MaxMotorTorque) = value;
    }

    /// <summary>Degrees turned, in the motor's sense, since it was first simulated. Whole turns count.</summary>
    public float JointAngle => m_rest is { } rest ? Sense * (Owner.Rotation - ConnectedBody!.Owner.Rotation - rest.Angle) : 0;

    /// <summary>1 when a positive speed turns the body counter-clockwise, −1 when clockwise.</summary>
    private protected abstract float Sense { get; }

    private protected float SolverSpeed => float.DegreesToRadians(Sense * MotorSpeed);

    public virtual IEnumerable<string> FindProblems() => Owner.Get<Body>() is null ? ["a joint needs a Body on its object"] : [];

    internal void Sync()
    {
        if (Owner.Get<Body>() is not { SolverBody: { } own } body || ConnectedBody is not { SolverBody: { } other } connected)
        {
            Break();
            return;
        }

        var rest = m_rest ??= (connected.Owner.ToLocal(Owner.ToWorld(Anchor)), Owner.Rotation - connected.Owner.Rotation);
        if (m_joint?.BodyA != other || m_joint.BodyB != own)
        {
            Break();
            m_joint = Create(other, own, float.DegreesToRadians(rest.Angle));
            own.World.Add(m_joint);
        }

        Configure(m_joint, (ConnectedAnchor ?? rest.Anchor) * connected.Scale, Anchor * body.Scale);
    }

    protected sealed override void OnEnable() => World.Current.Physics.Joints.Add(this);

    protected sealed override void OnDisable()
    {
        World.Current.Physics.Joints.Remove(this);
        Break();
    }

    private protected abstract SolverJoint Create(SolverBody connected, SolverBody own, float restRadians);

    /// <summary>Hands the present settings to the solver. The anchors are in the bodies' unscaled frames.</summary>
    private protected abstract void Configure(SolverJoint solverJoint, Vector2 connectedAnchor, Vector2 ownAnchor);

    private void Break()
    {
        // A body that has left the solver took its joints along.
        m_joint?.World?.Remove(m_joint);
        m_joint = null;
    }
}
