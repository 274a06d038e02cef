using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

/// <summary>A gadget that gives its own car one push.</summary>
public abstract class ThrustGadgetSO : GadgetSO
{
    /// <summary>Seconds from activation to the push.</summary>
    [Wired] public float Delay { get; init; } = 1;

    /// <summary>The impulse of the push.</summary>
    [Wired] public float Force { get; init; } = 200;
}
