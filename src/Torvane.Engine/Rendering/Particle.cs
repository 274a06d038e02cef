namespace Torvane.Engine.Rendering;

/// <summary>One live particle: in world coordinates, or in its emitter's when that is <see cref="Particles.Local"/>.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float Spin;
    public float Size;
    public float Lifetime;

    /// <summary>Seconds left; 0 ends it.</summary>
    public float Remaining;

    internal int SpriteIndex;

    /// <summary>From 0 at birth to 1 at the end.</summary>
    public readonly float Progress => Math.Clamp(1 - Remaining / Lifetime, 0, 1);
}
