using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

public sealed class ShotGunSO : ProjectileWeaponSO
{
    /// <summary>The impulse that a pellet gives the body it hits.</summary>
    [Wired] public float BulletForce { get; init; }

    /// <summary>The spread of the pellets, in degrees.</summary>
    [Wired] public float Angle { get; init; }

    /// <summary>The impulse of the recoil.</summary>
    [Wired] public float ShotForce { get; init; }

    /// <summary>Pellets per shot.</summary>
    [Wired] public int BulletsCount { get; init; }

    public override string ConcreteTypeName => "ShotGun";
}
