/*
 * Takes its data from WeaponSO through DrillWeaponSO, replacing only the display word.
 */
namespace Torvane.Game.GameData.Catalog;

public sealed class SawWeaponSO : DrillWeaponSO
{
    public override string ConcreteTypeName => "Saw";
}
