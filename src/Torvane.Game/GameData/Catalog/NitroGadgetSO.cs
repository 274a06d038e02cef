/*
 * Adds only a display word; the push's delay and impulse come from ThrustGadgetSO.
 */
namespace Torvane.Game.GameData.Catalog;

public sealed class NitroGadgetSO : ThrustGadgetSO
{
    public override string ConcreteTypeName => "Nitro";
}
