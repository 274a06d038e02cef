namespace Torvane.Game.Fights.Weapons.Projectiles;

/// <summary>A rocket flies and strikes like any bullet; its template brings the flame and the blast.</summary>
public sealed class RocketBulletBehaviour : Bullet;
