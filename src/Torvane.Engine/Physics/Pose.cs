namespace Torvane.Engine.Physics;

/// <summary>A world position and rotation. The degrees count whole turns, so two poses blend the way the body turned.</summary>
internal readonly record struct Pose(Vector2 Position, float Rotation)
{
    public Pose Towards(Pose other, float fraction) =>
        new(Position + (other.Position - Position) * fraction, Rotation + (other.Rotation - Rotation) * fraction);
}
