/*
 * Carries a rocket's launch values, adding nothing to the base data.
 */
namespace Torvane.Game.Fights.Weapons.Projectiles;

public sealed class RocketBulletData : BulletData;
