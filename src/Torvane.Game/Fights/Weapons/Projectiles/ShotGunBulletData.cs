namespace Torvane.Game.Fights.Weapons.Projectiles;

public sealed class ShotGunBulletData : BulletData
{
    /// <summary>The impulse that the pellet gives the body it hits.</summary>
    public float BulletForce { get; set; }
}
