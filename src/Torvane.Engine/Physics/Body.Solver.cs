/*
 * Mirrors one scene object into a rigid body of the physics solver and brings the solved pose
 * back. BeginStep takes up moves made by scripts, BeforeSolving hands over damping and gravity,
 * and AfterSolving reads the result, which Show places on the object between the last two poses.
 * SyncMass belongs after any following of the object, since a new scale makes the mass stale.
 */
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Torvane.Engine.Physics;

// Keeps the object and its twin in the solver in step.
public sealed partial class Body
{
    private readonly List<SolidShape> m_shapes = [];
    private bool m_massIsStale;
    private Pose m_previous;
    private Pose m_current;
    private Matrix3x2 m_lastPlacement;

    internal SolverBody? SolverBody { get; private set; }

    /// <summary>The solver knows neither scale nor mirroring, so this goes into every shape and anchor.</summary>
    internal Vector2 Scale { get; private set; }

    internal int Depth
    {
        get
        {
            var depth = 0;
            for (var above = Owner.Parent; above is not null; above = above.Parent)
                depth++;

            return depth;
        }
    }

    /// <summary>
    /// Compares world matrices exactly, so a moved, turned or rescaled ancestor counts too.
    /// </summary>
    private bool WasMoved => Owner.LocalToWorld != m_lastPlacement;

    internal void Add(SolidShape shape)
    {
        m_shapes.Add(shape);
        m_massIsStale = true;
    }

    internal void Remove(SolidShape shape)
    {
        m_shapes.Remove(shape);
        m_massIsStale = true;
    }

    internal void EnterSolver(SolverWorld solver)
    {
        if (SolverBody is not null)
            return;

        SolverBody = solver.CreateBody(bodyType: IsKinematic ? BodyType.Kinematic : BodyType.Dynamic);
        SolverBody.Tag = this;
        SolverBody.IgnoreCCD = true;
        m_massIsStale = true;
        Teleport(SolverBody, glide: false);
    }

    /// <summary>Follows an object that a script has moved. With <paramref name="glide"/> the move is drawn smoothly.</summary>
    internal void FollowObject(bool glide)
    {
        if (SolverBody is not null && WasMoved)
            Teleport(SolverBody, glide);
    }

    internal void SyncMass()
    {
        if (!m_massIsStale || SolverBody is not { } body)
            return;

        var spread = m_shapes.Aggregate(default(MassSpread), static (sum, shape) => sum + shape.Spread());
        var center = m_centerOfMass * Scale ?? spread.Center;
        body.Mass = Mass;
        body.LocalCenter = center.ToSolver();
        // The squared distance shifts the inertia from the centre of mass to the body's origin:
        // mass 2 with its centre 3 units off adds 2 * 9 = 18.
        body.Inertia = body.Mass * (spread.UnitInertia + center.LengthSquared());
        m_massIsStale = false;
    }

    internal void BeginStep()
    {
        FollowObject(glide: false);
        m_previous = m_current;
    }

    internal void BeforeSolving(Vector2 gravity)
    {
        var body = SolverBody!;
        (body.LinearDamping, body.AngularDamping, body.SleepingAllowed) = (LinearDamping, AngularDamping, !NeverSleeps);
        // The solver applies full gravity itself, so only the difference is added: a scale of 0.25
        // pushes back with 0.75 of it. A sleeping body is passed over, as a force would wake it.
        if (GravityScale != 1 && body.Awake)
            body.ApplyForce((gravity * (GravityScale - 1) * body.Mass).ToSolver(), body.WorldCenter);
    }

    internal void AfterSolving() =>
        m_current = new Pose(SolverBody!.Position.ToEngine(), float.RadiansToDegrees(SolverBody.Rotation));

    /// <summary>Puts the object between its last two poses; 1 is exactly the latest.</summary>
    internal void Show(float fraction)
    {
        if (SolverBody is null)
            return;

        (Owner.Position, Owner.Rotation) = fraction < 1 ? m_previous.Towards(m_current, fraction) : m_current;
        // Records this own write; otherwise the next FollowObject would take it for a script's
        // move and teleport the body to an in-between pose.
        m_lastPlacement = Owner.LocalToWorld;
    }

    private void Teleport(SolverBody body, bool glide)
    {
        // Must compare before the next statement overwrites Scale.
        m_massIsStale |= Scale != Owner.WorldScale;
        (m_current, Scale, m_lastPlacement) = (new Pose(Owner.Position, Owner.Rotation), Owner.WorldScale, Owner.LocalToWorld);
        // A glide keeps the older pose, so Show travels from it to the new one; without a glide
        // both are equal and every fraction gives the new place.
        if (!glide)
            m_previous = m_current;

        body.SetTransform(m_current.Position.ToSolver(), float.DegreesToRadians(m_current.Rotation));
        body.Awake = true;
    }

    /// <summary>
    /// Forgets the shapes as well, so they must be added again if the body re-enters a solver.
    /// </summary>
    private void LeaveSolver()
    {
        SolverBody?.World.Remove(SolverBody);
        SolverBody = null;
        m_shapes.Clear();
    }
}
