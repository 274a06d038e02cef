namespace Torvane.Engine.Geometry;

/// <summary>An axis-aligned box; y points up.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>The point at fractions of the box: (0, 0) is its bottom left and (1, 1) its top right.</summary>
    public Vector2 At(Vector2 fraction) => Min + fraction * Size;

    public Box Union(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The common part; it has no area when the boxes are apart.</summary>
    public Box Intersection(Box other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Box(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The box around this one's four transformed corners.</summary>
    public Box Transformed(Matrix3x2 matrix)
    {
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width);
        var up = Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return Around(Vector2.Transform(Center, matrix), across + up);
    }
}
