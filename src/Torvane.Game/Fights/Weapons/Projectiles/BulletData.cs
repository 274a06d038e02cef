namespace Torvane.Game.Fights.Weapons.Projectiles;

/// <summary>What a weapon tells the projectile that it launches.</summary>
public class BulletData
{
    public float StartSpeed { get; set; } = 10;
    public float MaxSpeed { get; set; } = 10;
    public float Damage { get; set; }
    public float Acceleration { get; set; } = 1;

    /// <summary>Seconds of flight before it can strike.</summary>
    public float SwitchOnDelay { get; set; }
}
