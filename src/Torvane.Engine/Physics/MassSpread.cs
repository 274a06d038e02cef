namespace Torvane.Engine.Physics;

/// <summary>An area with its first and second moments about the origin. Those of several shapes add up.</summary>
internal readonly record struct MassSpread(float Area, Vector2 FirstMoment, float SecondMoment)
{
    public Vector2 Center => Area > 0 ? FirstMoment / Area : Vector2.Zero;

    /// <summary>The inertia about the centre for each unit of mass.</summary>
    public float UnitInertia => Area > 0 ? SecondMoment / Area - Center.LengthSquared() : 1;

    public static MassSpread operator +(MassSpread a, MassSpread b) =>
        new(a.Area + b.Area, a.FirstMoment + b.FirstMoment, a.SecondMoment + b.SecondMoment);

    public static MassSpread OfDisc(Vector2 center, float radius)
    {
        var area = MathF.PI * radius * radius;
        return new MassSpread(area, area * center, area * (radius * radius / 2 + center.LengthSquared()));
    }

    /// <summary>The triangle from the origin to an edge; it counts negative when the edge runs clockwise.</summary>
    public static MassSpread OfEdge(Vector2 from, Vector2 to)
    {
        var area = (from.X * to.Y - from.Y * to.X) / 2;
        var second = area * (from.LengthSquared() + Vector2.Dot(from, to) + to.LengthSquared()) / 6;
        return new MassSpread(area, area * (from + to) / 3, second);
    }
}
