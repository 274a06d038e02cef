using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

public sealed class PulseGadgetSO : GadgetSO
{
    /// <summary>Scales the push that each car within the pulse receives.</summary>
    [Wired] public float PushForce { get; init; }

    public override string ConcreteTypeName => "Pulse";
}
