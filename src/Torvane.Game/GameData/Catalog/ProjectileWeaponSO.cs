using Torvane.Engine.Content;

namespace Torvane.Game.GameData.Catalog;

/// <summary>A weapon whose shots fly.</summary>
public abstract class ProjectileWeaponSO : WeaponSO
{
    /// <summary>The speed at which a shot leaves.</summary>
    [Wired] public float BulletStartSpeed { get; init; }

    /// <summary>The top speed of a shot.</summary>
    [Wired] public float BulletMaxSpeed { get; init; }

    /// <summary>The speed that a shot gains each second.</summary>
    [Wired] public float BulletAcceleration { get; init; }
}
