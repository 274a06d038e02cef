namespace Torvane.Engine.Physics;

/// <summary>A counter-clockwise convex outline, or the unit circle around a single point; and where it is placed.</summary>
internal sealed class ConvexPiece(params Vector2[] outline)
{
    /// <summary>The placed corners, counter-clockwise also when mirrored; for a circle, its centre.</summary>
    public Vector2[] Points { get; } = new Vector2[outline.Length];

    public float Radius { get; private set; }

    public bool IsCircle => Points.Length == 1;

    /// <summary>A circle stays round under an uneven scale, and takes the larger one.</summary>
    public static float RadiusUnder(Matrix3x2 placement) => MathF.Max(placement.X.Length(), placement.Y.Length());

    public void Place(Matrix3x2 placement)
    {
        var mirrored = placement.GetDeterminant() < 0;
        for (var i = 0; i < outline.Length; i++)
            Points[i] = Vector2.Transform(outline[mirrored ? outline.Length - 1 - i : i], placement);

        Radius = IsCircle ? RadiusUnder(placement) : 0;
    }

    /// <summary>Points outwards from the edge that starts at a corner; as long as that edge.</summary>
    public Vector2 Normal(int corner) => Across(Next(corner) - Points[corner]);

    public MassSpread Spread()
    {
        if (IsCircle)
            return MassSpread.OfDisc(Points[0], Radius);

        MassSpread spread = default;
        for (var i = 0; i < Points.Length; i++)
            spread += MassSpread.OfEdge(Points[i], Next(i));

        return spread;
    }

    /// <summary>Whether this touched the other anywhere on its way here; the trail leads back to its start.</summary>
    public bool Touches(ConvexPiece other, Vector2 trail)
    {
        // Convex shapes are apart only if their shadows are, on one of a few axes.
        foreach (var piece in (ReadOnlySpan<ConvexPiece>)[this, other])
        {
            for (var i = 0; i < piece.Points.Length; i++)
            {
                if (IsApartOn(piece.Normal(i), other, trail))
                    return false;
            }
        }

        return !IsApartOn(Across(trail), other, trail) && !((IsCircle || other.IsCircle) && IsApartAtCorner(other, trail));
    }

    /// <summary>How far a ray with a unit direction runs before it is inside; infinite if it misses.</summary>
    public float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        var (enter, leave) = IsCircle ? CrossCircle(origin, direction) : CrossOutline(origin, direction);
        enter = MathF.Max(enter, 0);
        return enter <= leave ? enter : float.PositiveInfinity;
    }

    private static Vector2 Across(Vector2 vector) => new(vector.Y, -vector.X);

    private Vector2 Next(int corner) => Points[(corner + 1) % Points.Length];

    private bool IsApartAtCorner(ConvexPiece other, Vector2 trail)
    {
        foreach (var mine in Points)
        {
            foreach (var theirs in other.Points)
            {
                if (IsApartOn(theirs - mine, other, trail) || IsApartOn(theirs - mine - trail, other, trail))
                    return true;
            }
        }

        return false;
    }

    private bool IsApartOn(Vector2 axis, ConvexPiece other, Vector2 trail)
    {
        var (mine, theirs, swept) = (Shadow(axis), other.Shadow(axis), Vector2.Dot(trail, axis));
        return mine.Min + MathF.Min(swept, 0) > theirs.Max || mine.Max + MathF.Max(swept, 0) < theirs.Min;
    }

    private (float Min, float Max) Shadow(Vector2 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var point in Points)
        {
            var along = Vector2.Dot(point, axis);
            (min, max) = (MathF.Min(min, along), MathF.Max(max, along));
        }

        var reach = Radius * axis.Length();
        return (min - reach, max + reach);
    }

    private (float Enter, float Leave) CrossCircle(Vector2 origin, Vector2 direction)
    {
        var nearest = Vector2.Dot(Points[0] - origin, direction);
        var halfChordSquared = Radius * Radius - Vector2.DistanceSquared(origin + direction * nearest, Points[0]);
        return halfChordSquared < 0 ? (0, -1) : (nearest - MathF.Sqrt(halfChordSquared), nearest + MathF.Sqrt(halfChordSquared));
    }

    private (float Enter, float Leave) CrossOutline(Vector2 origin, Vector2 direction)
    {
        var (enter, leave) = (float.MinValue, float.MaxValue);
        for (var i = 0; i < Points.Length; i++)
        {
            var (depth, outwards) = (Vector2.Dot(Normal(i), Points[i] - origin), Vector2.Dot(Normal(i), direction));
            if (outwards < 0)
                enter = MathF.Max(enter, depth / outwards);
            else if (outwards > 0)
                leave = MathF.Min(leave, depth / outwards);
            else if (depth < 0)
                return (0, -1);
        }

        return (enter, leave);
    }
}
