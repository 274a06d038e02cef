/*
 * Adds only a display word to WeaponSO, which JackHammerSO and SawWeaponSO replace.
 */
namespace Torvane.Game.GameData.Catalog;

public class DrillWeaponSO : WeaponSO
{
    public override string ConcreteTypeName => "Drill";
}
