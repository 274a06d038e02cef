using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Torvane.Engine.Physics;

/// <summary>
/// The physics of one world. The scene is the truth, and the solver catches up with it before each step, so scripts may
/// change anything at any time. Triggers stay out of the solver, whose own would miss static and sleeping colliders.
/// </summary>
internal sealed class PhysicsWorld
{
    private readonly List<Collider> m_solids = [];
    private readonly List<Collider> m_triggers = [];

    /// <summary>The live bodies. Those in the solver are kept parents first, as placing a parent moves its children.</summary>
    public List<Body> Bodies { get; } = [];

    public List<Collider> Colliders { get; } = [];

    public List<Joint> Joints { get; } = [];

    public ContactBook Contacts { get; } = new();

    /// <summary>True in the calls before a step and while its contacts are delivered.</summary>
    public bool IsStepping { get; private set; }

    public PhysicsSettings Settings => field ??= Assets.Load<PhysicsSettings>("Settings/Physics");

    /// <summary>Carries every collider that has no body. No body has swept collisions: they allocate.</summary>
    public SolverBody StaticBody => field ??= CreateStaticBody();

    private SolverWorld Solver => field ??= new SolverWorld(Settings.Gravity.ToSolver());

    public void Step(SceneGraph graph, Scheduler scheduler)
    {
        IsStepping = true;
        foreach (var body in Bodies)
            body.BeginStep();

        graph.Call(Callback.PhysicsStep);
        scheduler.ResumeSteps();
        if (Bodies.Count > 0 || Colliders.Count > 0 || !Contacts.IsEmpty)
        {
            Sync();
            Solve();
            ReportTriggers();
            Contacts.Deliver();
        }

        IsStepping = false;
    }

    /// <summary>Puts the bodies' objects between their last two steps; 1 is where the simulation has them.</summary>
    public void ShowPoses(float fraction)
    {
        foreach (var body in Bodies)
            body.FollowObject(glide: false);

        PlaceObjects(fraction);
    }

    /// <summary>Brings the solver's bodies and shapes up to date with the scene.</summary>
    public void Sync()
    {
        foreach (var body in Bodies)
        {
            body.EnterSolver(Solver);
            body.FollowObject(glide: IsStepping);
        }

        var reshaped = SyncColliders();
        foreach (var body in Bodies)
        {
            body.SyncMass();
            if (reshaped)
                body.SolverBody!.Awake = true;
        }
    }

    private static bool Overlap(Box a, Box b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    private SolverBody CreateStaticBody()
    {
        var body = Solver.CreateBody();
        body.IgnoreCCD = true;
        return body;
    }

    private bool SyncColliders()
    {
        m_solids.Clear();
        m_triggers.Clear();
        foreach (var collider in Colliders)
        {
            if (collider.FindCarrier())
                (collider.IsTrigger ? m_triggers : m_solids).Add(collider);
        }

        var reshaped = false;
        foreach (var collider in m_solids)
            reshaped |= collider.Solid.Sync(this);

        return reshaped;
    }

    private void Solve()
    {
        if (Bodies.Count == 0)
            return;

        foreach (var joint in Joints)
            joint.Sync();

        foreach (var body in Bodies)
            body.BeforeSolving(Settings.Gravity);

        Solver.Step(Time.PhysicsStep);
        foreach (var body in Bodies)
            body.AfterSolving();

        PlaceObjects(1);
        ReportCollisions();
    }

    private void PlaceObjects(float fraction)
    {
        // An insertion sort: stable, and next to free on a list that is in order already.
        for (var i = 1; i < Bodies.Count; i++)
        {
            for (var j = i; j > 0 && Bodies[j - 1].Depth > Bodies[j].Depth; j--)
                (Bodies[j - 1], Bodies[j]) = (Bodies[j], Bodies[j - 1]);
        }

        foreach (var body in Bodies)
            body.Show(fraction);
    }

    private void ReportCollisions()
    {
        for (var contact = Solver.ContactList.Next; contact != Solver.ContactList; contact = contact.Next)
        {
            if (!contact.IsTouching)
                continue;

            contact.GetWorldManifold(out _, out var points);
            var middle = (points[0] + points[contact.Manifold.PointCount - 1]).ToEngine() / 2;
            Contacts.Report((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag, middle);
        }
    }

    private void ReportTriggers()
    {
        foreach (var solid in m_solids)
            solid.MeasureReach();

        foreach (var trigger in m_triggers)
        {
            trigger.MeasureReach();
            var mask = Settings.MaskOf(trigger.Owner.Layer);
            foreach (var solid in m_solids)
            {
                if ((mask & PhysicsSettings.Bit(solid.Owner.Layer)) != 0 && Finds(trigger, solid))
                    Contacts.Report(trigger, solid, default);
            }
        }
    }

    /// <summary>A trigger ignores its own body, but one that has stuck to what it hit keeps that contact.</summary>
    private bool Finds(Collider trigger, Collider solid) =>
        Overlap(trigger.Reach, solid.Reach)
        && (trigger.Carrier is null || trigger.Carrier != solid.Carrier || Contacts.AreTouching(trigger, solid))
        && trigger.Touches(solid);
}
