/*
 * Left unsealed because DoubleRocketSO derives from it and replaces the display word.
 */
namespace Torvane.Game.GameData.Catalog;

public class RocketWeaponSO : ProjectileWeaponSO
{
    public override string ConcreteTypeName => "Rocket launcher";
}
