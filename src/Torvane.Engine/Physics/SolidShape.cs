using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Torvane.Engine.Physics;

/// <summary>A solid collider as the solver knows it: one fixture for each convex piece, in its body's unscaled frame.</summary>
internal sealed class SolidShape(Collider collider)
{
    /// <summary>A smaller change of placement is rounding, not movement.</summary>
    private const float Tolerance = 0.001f;

    private ConvexPiece[]? m_pieces;
    private Fixture[] m_fixtures = [];
    private SolverBody? m_host;
    private Matrix3x2 m_placement;
    private Layer? m_layer;

    /// <summary>Catches up with the collider's body, placement and layer, and tells whether the shape changed.</summary>
    public bool Sync(PhysicsWorld physics)
    {
        var host = collider.Carrier?.SolverBody ?? physics.StaticBody;
        var placement = PlacementOnHost();
        var changed = host != m_host || !IsNear(placement, m_placement);
        if (changed)
            Place(host, placement);

        if (m_layer != collider.Owner.Layer)
            SetLayer(collider.Owner.Layer, physics.Settings);

        return changed;
    }

    public void Detach()
    {
        // A body that has left the solver took its fixtures along.
        if (m_host?.World is not null)
        {
            Array.ForEach(m_fixtures, m_host.Remove);
            (m_host.Tag as Body)?.Remove(this);
        }

        (m_host, m_fixtures, m_layer) = (null, [], null);
    }

    public MassSpread Spread() => m_pieces!.Aggregate(default(MassSpread), static (sum, piece) => sum + piece.Spread());

    private static bool IsNear(Matrix3x2 a, Matrix3x2 b) =>
        (a.X - b.X).LengthSquared() + (a.Y - b.Y).LengthSquared() + (a.Z - b.Z).LengthSquared() < Tolerance * Tolerance;

    /// <summary>The shapes are rewritten in place: new fixtures would allocate, and forget how hard they were pressed.</summary>
    private static Shape Write(ConvexPiece piece, Shape shape)
    {
        if (shape is CircleShape circle)
        {
            (circle.Position, circle.Radius) = (piece.Points[0].ToSolver(), piece.Radius);
            return circle;
        }

        var polygon = (PolygonShape)shape;
        polygon.Vertices.Clear();
        polygon.Normals.Clear();
        for (var i = 0; i < piece.Points.Length; i++)
        {
            polygon.Vertices.Add(piece.Points[i].ToSolver());
            polygon.Normals.Add(piece.Normal(i).Normalized().ToSolver());
        }

        // Writing a density makes it find its centroid, without which contacts push the wrong way.
        polygon.Density = 1;
        return polygon;
    }

    private Matrix3x2 PlacementOnHost()
    {
        if (collider.Carrier is not { } body)
            return collider.ShapeToLocal * collider.Owner.LocalToWorld;

        var toBody = Matrix3x2.Identity;
        if (collider.Owner != body.Owner && Matrix3x2.Invert(body.Owner.LocalToWorld, out var worldToBody))
            toBody = collider.Owner.LocalToWorld * worldToBody;

        return collider.ShapeToLocal * toBody * Matrix3x2.CreateScale(body.Scale);
    }

    private void Place(SolverBody host, Matrix3x2 placement)
    {
        m_placement = placement;
        foreach (var piece in m_pieces ??= collider.CreatePieces())
            piece.Place(placement);

        if (host != m_host)
            Attach(host, m_pieces);

        for (var i = 0; i < m_pieces.Length; i++)
            Write(m_pieces[i], m_fixtures[i].Shape);

        // Makes the solver look at the shapes again.
        host.SetTransform(host.Position, host.Rotation);
    }

    private void Attach(SolverBody host, ConvexPiece[] pieces)
    {
        Detach();
        m_host = host;
        m_fixtures = Array.ConvertAll(pieces, CreateFixture);
        collider.Carrier?.Add(this);
    }

    private Fixture CreateFixture(ConvexPiece piece)
    {
        Shape blank = piece.IsCircle ? new CircleShape(1, density: 0) : new PolygonShape(density: 0);
        var fixture = m_host!.CreateFixture(Write(piece, blank));
        (fixture.Tag, fixture.Friction, fixture.Restitution) = (collider, collider.Friction, collider.Bounce);
        return fixture;
    }

    private void SetLayer(Layer layer, PhysicsSettings settings)
    {
        m_layer = layer;
        foreach (var fixture in m_fixtures)
        {
            fixture.CollisionCategories = (Category)PhysicsSettings.Bit(layer);
            fixture.CollidesWith = (Category)settings.MaskOf(layer);
        }
    }
}
