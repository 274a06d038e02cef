namespace Torvane.Engine.Physics;

/// <summary>A wheel's spring. It runs at <paramref name="Angle"/> degrees from the wheel's present world rotation.</summary>
public record struct Suspension(float DampingRatio, float Frequency, float Angle);
