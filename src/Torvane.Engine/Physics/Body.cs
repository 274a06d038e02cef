using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Torvane.Engine.Physics;

/// <summary>Lets physics move its object; a script that moves the object teleports it. This file: what scripts use.</summary>
public sealed partial class Body : Component, IValidated
{
    private Vector2? m_centerOfMass;

    /// <summary>When off, the object follows its parent, its colliders and joints are gone, and its speed is forgotten.</summary>
    [Wired]
    public bool Simulated
    {
        get;
        set
        {
            field = value;
            SyncLive();
        }
    } = true;

    /// <summary>A kinematic body keeps its velocity whatever pushes it.</summary>
    [Wired] public bool IsKinematic { get; private set; }

    /// <summary>Spread evenly over its solid colliders.</summary>
    [Wired]
    public float Mass
    {
        get;
        set => (field, m_massIsStale) = (value, true);
    } = 1;

    /// <summary>How fast movement dies away, per second.</summary>
    [Wired] public float LinearDamping { get; set; }

    /// <summary>How fast turning dies away, per second.</summary>
    [Wired] public float AngularDamping { get; set; } = 0.05f;

    /// <summary>How much of the world's gravity it feels.</summary>
    [Wired] public float GravityScale { get; set; } = 1;

    /// <summary>Keeps it in the solver even when it has come to rest.</summary>
    [Wired] public bool NeverSleeps { get; set; }

    /// <summary>In its object's coordinates. Until it is set, the middle of the solid colliders.</summary>
    public Vector2 CenterOfMass
    {
        get => m_centerOfMass ?? (Prepared() is { } body ? body.LocalCenter.ToEngine() / Scale : Vector2.Zero);
        set => (m_centerOfMass, m_massIsStale) = (value, true);
    }

    public Vector2 WorldCenterOfMass => Owner.ToWorld(CenterOfMass);

    public Vector2 Velocity
    {
        get => SolverBody?.LinearVelocity.ToEngine() ?? Vector2.Zero;
        set => Prepared()?.LinearVelocity = value.ToSolver();
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(SolverBody?.AngularVelocity ?? 0);
        set => Prepared()?.AngularVelocity = float.DegreesToRadians(value);
    }

    /// <summary>Running and simulated. It enters the solver only when first needed, so a mere display costs nothing.</summary>
    internal bool IsLive { get; private set; }

    public void AddImpulse(Vector2 impulse, Vector2 worldPoint) =>
        Prepared()?.ApplyLinearImpulse(impulse.ToSolver(), worldPoint.ToSolver());

    /// <summary>
    /// Pushes in the next step. From per-frame code the push is worth that frame's time, so a steady force is as strong
    /// at any frame rate.
    /// </summary>
    public void AddForce(Vector2 force, Vector2 worldPoint)
    {
        var steps = World.Current.Physics.IsStepping ? 1 : Time.Delta / Time.PhysicsStep;
        Prepared()?.ApplyForce((force * steps).ToSolver(), worldPoint.ToSolver());
    }

    public IEnumerable<string> FindProblems() => Mass > 0 ? [] : [$"a body's mass must be above 0, not {Mass}"];

    protected override void OnEnable() => SyncLive();

    protected override void OnDisable() => SyncLive();

    private SolverBody? Prepared()
    {
        if (IsLive && (SolverBody is null || m_massIsStale || WasMoved))
            World.Current.Physics.Sync();

        return SolverBody;
    }

    private void SyncLive()
    {
        if (IsLive == (IsRunning && Simulated))
            return;

        IsLive = !IsLive;
        if (IsLive)
        {
            World.Current.Physics.Bodies.Add(this);
        }
        else
        {
            World.Current.Physics.Bodies.Remove(this);
            LeaveSolver();
        }
    }
}
