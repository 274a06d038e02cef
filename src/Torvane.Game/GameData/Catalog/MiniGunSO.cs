/*
 * Adds only a display word; shot speeds and acceleration come from ProjectileWeaponSO.
 */
namespace Torvane.Game.GameData.Catalog;

public sealed class MiniGunSO : ProjectileWeaponSO
{
    public override string ConcreteTypeName => "MiniGun";
}
