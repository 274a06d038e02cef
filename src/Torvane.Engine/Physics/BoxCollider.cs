/*
 * Describes a box as one fixed square that the base class stretches and places.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;

namespace Torvane.Engine.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>Width and height, centred on the offset.</summary>
    [Wired] public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>
    /// Halved because the square spans 2: width 3 runs from -1.5 to 1.5.
    /// </summary>
    private protected override Vector2 Stretch => Size / 2;

    /// <summary>
    /// Counter-clockwise, so that edge normals point outwards.
    /// </summary>
    internal override ConvexPiece[] CreatePieces() => [new ConvexPiece(new(-1, -1), new(1, -1), new(1, 1), new(-1, 1))];

    private protected override Box BoundsUnder(Matrix3x2 placement) => new Box(-Vector2.One, Vector2.One).Transformed(placement);
}
