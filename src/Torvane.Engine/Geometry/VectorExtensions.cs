namespace Torvane.Engine.Geometry;

/// <summary>Angles are degrees, counter-clockwise from the x axis.</summary>
public static class VectorExtensions
{
    /// <summary>The unit vector in the same direction; zero stays zero.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector == Vector2.Zero ? vector : Vector2.Normalize(vector);

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));
}
