/*
 * Turns a ring of corners into convex pieces for the solver and into a bounding box. FindProblems
 * and CreatePieces both cut through ConvexParts, so the check judges the same pieces that are
 * later used. Each call builds a new outline from Points, and no result is cached.
 */
using nkast.Aether.Physics2D.Common.Decomposition;
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Torvane.Engine.Physics;

public sealed class PolygonCollider : Collider, IValidated
{
    /// <summary>
    /// A share of the outline's area, not square units: parts covering 0.998 of it miss by 0.002
    /// and are reported.
    /// </summary>
    private const float AreaTolerance = 0.001f;

    /// <summary>The corners, either way round. The outline may be concave, but must not cross itself.</summary>
    [Wired] public Vector2[] Points { get; private set; } = [];

    public IEnumerable<string> FindProblems()
    {
        // Ruling out zero area here keeps the division in the last test from dividing by zero.
        if (Points.Length < 3 || Outline().GetArea() == 0)
            yield return "a polygon needs at least three points that enclose an area";
        else if (Points.Distinct().Count() < Points.Length || !Outline().IsSimple())
            yield return "a polygon's outline must not cross itself or repeat a point";
        else if (MathF.Abs(ConvexParts().Sum(part => part.GetArea()) / Outline().GetArea() - 1) > AreaTolerance)
            yield return "a polygon's outline cannot be cut into convex pieces; move the points that lie in one line";
    }

    internal override ConvexPiece[] CreatePieces() =>
        [.. ConvexParts().Select(part => new ConvexPiece([.. part.Select(SolverVectors.ToEngine)]))];

    private protected override Box BoundsUnder(Matrix3x2 placement)
    {
        // Starts inside out, so the first point sets both corners.
        var bounds = new Box(Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var point in Points)
        {
            var placed = Vector2.Transform(point, placement);
            bounds = bounds.Union(new Box(placed, placed));
        }

        return bounds;
    }

    private List<Vertices> ConvexParts()
    {
        var outline = Outline();
        // Corners may come clockwise, but ear clipping needs them counter-clockwise.
        outline.ForceCounterClockWise();
        var parts = outline.IsConvex() ? [outline] : Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip);
        parts.ForEach(static part => part.ForceCounterClockWise());
        return parts;
    }

    private Vertices Outline() => new(Points.Select(SolverVectors.ToSolver));
}
