using Torvane.Game.GameData.Catalog;

namespace Torvane.Game.Fights.Gadgets;

/// <summary>Throws its car at the opponent.</summary>
public sealed class NitroGadget : ThrustGadget<NitroGadgetSO>
{
    protected override int ThrustSign => 1;
}
