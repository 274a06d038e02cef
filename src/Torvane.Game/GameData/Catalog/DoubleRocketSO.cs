/*
 * Differs from RocketWeaponSO only in its display word; shot speeds are inherited.
 */
namespace Torvane.Game.GameData.Catalog;

public sealed class DoubleRocketSO : RocketWeaponSO
{
    public override string ConcreteTypeName => "Double rocket";
}
