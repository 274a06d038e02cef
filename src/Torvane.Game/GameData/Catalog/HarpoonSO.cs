using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

public sealed class HarpoonSO : GadgetSO
{
    /// <summary>Seconds the catch holds.</summary>
    [Wired] public float Duration { get; init; }

    /// <summary>Seconds before firing.</summary>
    [Wired] public float Delay { get; init; }

    /// <summary>The pull on a caught target.</summary>
    [Wired] public float Force { get; init; }

    /// <summary>The speed of the harpoon in flight.</summary>
    [Wired] public float Speed { get; init; }

    public override string ConcreteTypeName => "Harpoon";
}
