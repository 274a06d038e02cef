using Torvane.Engine.Content;
using Torvane.Engine.Geometry;

namespace Torvane.Engine.Scenes;

// Where an object stands. y points up, and angles are degrees counter-clockwise.
public sealed partial class SceneObject
{
    private Vector2 m_localPosition;
    private Matrix3x2 m_localToWorld;
    private bool m_placementIsStale = true;

    /// <summary>Moves on each time the placement goes stale: unchanged, nothing at or above this object has moved.</summary>
    internal uint PlacementVersion { get; private set; }

    [Wired]
    public Vector2 LocalPosition
    {
        get => m_localPosition;
        set
        {
            MoveWithoutRect(value);
            m_rect?.FollowOwner();
        }
    }

    [Wired]
    public float LocalRotation
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            InvalidatePlacement();
        }
    }

    [Wired]
    public Vector2 LocalScale
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            InvalidatePlacement();
        }
    } = Vector2.One;

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The world rotation. Under a mirrored parent a local turn runs the other way.</summary>
    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + Parent.Handedness * LocalRotation;
        set => LocalRotation = Parent is null ? value : Parent.Handedness * (value - Parent.Rotation);
    }

    /// <summary>The product of the local scales up the tree; a mirrored object has a negative x.</summary>
    public Vector2 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        private set
        {
            var above = Parent?.WorldScale ?? Vector2.One;
            if (above.X != 0 && above.Y != 0)
                LocalScale = value / above;
        }
    }

    /// <summary>The x axis of the world rotation. Mirroring does not turn it round.</summary>
    public Vector2 Right => Vector2.UnitX.Rotated(Rotation);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (m_placementIsStale)
            {
                m_localToWorld = Parent is null ? LocalMatrix() : LocalMatrix() * Parent.LocalToWorld;
                m_placementIsStale = false;
            }

            return m_localToWorld;
        }
    }

    private float Handedness => WorldScale is var scale && scale.X * scale.Y < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>The local coordinates of a world point; zero while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var worldToLocal) ? Vector2.Transform(worldPoint, worldToLocal) : Vector2.Zero;

    internal void MoveWithoutRect(Vector2 localPosition)
    {
        if (m_localPosition == localPosition)
            return;

        m_localPosition = localPosition;
        InvalidatePlacement();
    }

    private Matrix3x2 LocalMatrix()
    {
        var (sin, cos) = LocalRotation == 0 ? (0, 1) : float.SinCosPi(LocalRotation / 180);
        var (x, y) = (LocalScale.X, LocalScale.Y);
        return new Matrix3x2(cos * x, sin * x, -sin * y, cos * y, m_localPosition.X, m_localPosition.Y);
    }

    private void InvalidatePlacement()
    {
        // Below a stale object everything is stale already.
        if (m_placementIsStale)
            return;

        m_placementIsStale = true;
        PlacementVersion++;
        foreach (var child in m_children)
            child.InvalidatePlacement();
    }
}
