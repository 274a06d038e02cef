using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

public sealed class LaserWeaponSO : WeaponSO
{
    /// <summary>Seconds the beam stays.</summary>
    [Wired] public float StayTime { get; init; } = 0.2f;

    /// <summary>Seconds the beam takes to appear.</summary>
    [Wired] public float ShowTime { get; init; } = 0.1f;

    public override string ConcreteTypeName => "Laser";
}
