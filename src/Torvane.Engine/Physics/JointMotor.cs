namespace Torvane.Engine.Physics;

/// <summary>The speed, in degrees a second, that a motor tries to keep, and the most torque it may use for that.</summary>
public record struct JointMotor(float Speed, float MaxTorque);
