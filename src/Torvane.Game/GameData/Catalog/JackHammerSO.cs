/*
 * Takes all its data from DrillWeaponSO and replaces only the display word.
 */
namespace Torvane.Game.GameData.Catalog;

public sealed class JackHammerSO : DrillWeaponSO
{
    public override string ConcreteTypeName => "JackHammer";
}
