namespace Torvane.Engine.Physics;

/// <summary>The other collider of a collision, and a world point at which the two touch, or last touched.</summary>
public readonly record struct Collision(Collider Other, Vector2 Point);
