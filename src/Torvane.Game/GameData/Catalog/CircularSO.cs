using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

public sealed class CircularSO : WeaponSO
{
    /// <summary>Seconds before the same target can be damaged again.</summary>
    [Wired] public float DamageTimeMax { get; init; } = 0.3f;

    public override string ConcreteTypeName => "Circular";
}
