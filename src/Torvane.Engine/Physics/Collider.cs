using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

/// <summary>A shape that follows its object. It is part of the nearest body at or above it, and static without one.</summary>
public abstract class Collider : Component
{
    private ConvexPiece[]? m_pieces;
    private Matrix3x2 m_piecesPlacement;
    private Vector2? m_lastCenter;

    private protected Collider() => Solid = new SolidShape(this);

    /// <summary>Shifts the shape, in its object's coordinates.</summary>
    [Wired] public Vector2 Offset { get; set; }

    /// <summary>Two colliders grip with the geometric mean of their frictions.</summary>
    [Wired] public float Friction { get; private set; } = 0.4f;

    /// <summary>The share of speed that a bounce keeps; of two colliders the bouncier counts.</summary>
    [Wired] public float Bounce { get; private set; }

    /// <summary>A trigger stops nothing. It finds solid colliders, but no triggers and none of its own body.</summary>
    [Wired] public bool IsTrigger { get; private set; }

    /// <summary>A fast trigger also finds what it jumped over since the last step. Not for one that is ever moved back.</summary>
    [Wired] public bool IsFast { get; private set; }

    public Body? Body => Owner.GetInParents<Body>();

    /// <summary>The box around it in the world, simulated or not.</summary>
    public Box Bounds => BoundsUnder(Placement);

    internal SolidShape Solid { get; }

    /// <summary>The body that it had at the last step.</summary>
    internal Body? Carrier { get; private set; }

    /// <summary>Where it was at the last step; for a fast trigger, all along its <see cref="Trail"/>.</summary>
    internal Box Reach { get; private set; }

    internal Vector2 Trail { get; private set; }

    /// <summary>From the coordinates of the pieces to those of the object.</summary>
    internal Matrix3x2 ShapeToLocal => new(Stretch.X, 0, 0, Stretch.Y, Offset.X, Offset.Y);

    /// <summary>Sizes the pieces, so that a resized shape is only a moved one.</summary>
    private protected virtual Vector2 Stretch => Vector2.One;

    private Matrix3x2 Placement => ShapeToLocal * Owner.LocalToWorld;

    /// <summary>Fills in a world point for each solid collider that this one touches, and returns how many.</summary>
    public int GetContactPoints(Span<Vector2> points) => World.Current.Physics.Contacts.PointsOf(this, points);

    internal abstract ConvexPiece[] CreatePieces();

    internal ConvexPiece[] PlacedPieces()
    {
        var placement = Placement;
        if (m_pieces is null || placement != m_piecesPlacement)
        {
            m_piecesPlacement = placement;
            foreach (var piece in m_pieces ??= CreatePieces())
                piece.Place(placement);
        }

        return m_pieces;
    }

    /// <summary>Looks up its body, and tells whether it takes part in the simulation.</summary>
    internal bool FindCarrier()
    {
        Carrier = Body;
        if (Carrier is not { IsLive: false } && Placement.GetDeterminant() != 0)
            return true;

        Withdraw();
        return false;
    }

    internal void MeasureReach()
    {
        var bounds = Bounds;
        Trail = IsFast ? m_lastCenter - bounds.Center ?? Vector2.Zero : Vector2.Zero;
        Reach = bounds.Union(new Box(bounds.Min + Trail, bounds.Max + Trail));
        m_lastCenter = bounds.Center;
    }

    internal bool Touches(Collider other)
    {
        var theirs = other.PlacedPieces();
        foreach (var piece in PlacedPieces())
        {
            foreach (var their in theirs)
            {
                if (piece.Touches(their, Trail))
                    return true;
            }
        }

        return false;
    }

    protected sealed override void OnEnable() => World.Current.Physics.Colliders.Add(this);

    protected sealed override void OnDisable()
    {
        World.Current.Physics.Colliders.Remove(this);
        World.Current.Physics.Contacts.EndAllOf(this);
        Withdraw();
    }

    private protected abstract Box BoundsUnder(Matrix3x2 placement);

    private void Withdraw()
    {
        Solid.Detach();
        m_lastCenter = null;
    }
}
