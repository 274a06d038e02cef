using Torvane.Game.GameData.Catalog;

namespace Torvane.Game.Fights.Gadgets;

/// <summary>Throws its car away from the opponent.</summary>
public sealed class ReverseGadget : ThrustGadget<ReverseGadgetSO>
{
    protected override int ThrustSign => -1;
}
