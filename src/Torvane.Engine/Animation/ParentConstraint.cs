using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>Makes its object follow another as a child would, while it keeps its own parent and scale.</summary>
public sealed class ParentConstraint : Component
{
    [Wired] public SceneObject? Source { get; private set; }

    [Wired] public bool FollowsPosition { get; set; } = true;

    [Wired] public bool FollowsRotation { get; set; } = true;

    /// <summary>World units along the source's axes. Both offsets are mirrored when this object is.</summary>
    [Wired] public Vector2 PositionOffset { get; set; }

    /// <summary>Degrees.</summary>
    [Wired] public float RotationOffset { get; set; }

    /// <summary>Follows <paramref name="source"/> from now on, at full weight.</summary>
    public void AddSource(SceneObject source) => Source = source;

    /// <summary>Before each step, for a collider that follows, and late in the frame, for what is drawn.</summary>
    protected override void OnPhysicsStep() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (Source is not { IsDestroyed: false } source)
            return;

        var mirror = Vector2.CopySign(Vector2.One, Owner.WorldScale);
        if (FollowsPosition)
            Owner.Position = source.Position + (PositionOffset * mirror).Rotated(source.Rotation);
        if (FollowsRotation)
            Owner.Rotation = source.Rotation + RotationOffset * mirror.X * mirror.Y;
    }
}
