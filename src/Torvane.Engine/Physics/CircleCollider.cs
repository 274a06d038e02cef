using Torvane.Engine.Content;
using Torvane.Engine.Geometry;

namespace Torvane.Engine.Physics;

public sealed class CircleCollider : Collider
{
    /// <summary>In its object's coordinates; under an uneven scale the larger one counts.</summary>
    [Wired] public float Radius { get; set; } = 0.5f;

    private protected override Vector2 Stretch => new(Radius);

    internal override ConvexPiece[] CreatePieces() => [new ConvexPiece(Vector2.Zero)];

    private protected override Box BoundsUnder(Matrix3x2 placement) =>
        Box.Around(placement.Translation, new Vector2(2 * ConvexPiece.RadiusUnder(placement)));
}
