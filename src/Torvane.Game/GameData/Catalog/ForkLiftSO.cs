using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

public sealed class ForkLiftSO : GadgetSO
{
    /// <summary>Torque per unit of the car's base mass.</summary>
    [Wired] public float LiftingForce { get; init; }

    /// <summary>How fast the fork turns.</summary>
    [Wired] public float AngularSpeed { get; init; }

    public override string ConcreteTypeName => "ForkLift";
}
