/*
 * Has the same data as NitroGadgetSO, through ThrustGadgetSO; only the display word differs.
 */
namespace Torvane.Game.GameData.Catalog;

public sealed class ReverseGadgetSO : ThrustGadgetSO
{
    public override string ConcreteTypeName => "Reverse";
}
