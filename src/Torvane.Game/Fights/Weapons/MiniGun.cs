using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Weapons.Projectiles;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;

namespace Torvane.Game.Fights.Weapons;

/// <summary>Fires one bullet a firing, at once.</summary>
public sealed class MiniGun : ProjectileWeapon<MiniGunSO>
{
    /// <summary>The bullet's template.</summary>
    [Wired] private SceneObject m_bulletProto = null!;

    /// <summary>Where a bullet appears.</summary>
    [Wired] private SceneObject m_bulletSpawnTransform = null!;

    /// <summary>The muzzle flash.</summary>
    [Wired] private SceneObject m_fxObject = null!;

    /// <summary>Where the flash appears.</summary>
    [Wired] private SceneObject m_fxOrigin = null!;

    /// <summary>A direct child, from which on a bullet strikes.</summary>
    [Wired] private SceneObject m_bulletColliderSwitchOnPos = null!;

    public override void Fire(float t)
    {
        var bullet = Spawn(m_bulletProto, m_bulletSpawnTransform, Owner.Rotation);
        Launch(bullet, Forward, new BulletData { Damage = DPS * t }, DistanceTo(m_bulletColliderSwitchOnPos, bullet));

        // Keeps the kick and the flash in time with the bullets, whatever the rate of fire.
        m_animator?.SetTrigger(GameConstants.AnimationTagShot);
    }

    /// <summary>Called by the gun's animation.</summary>
    public void ShotFx() => m_fxObject.Instantiate(m_fxOrigin.Position, Owner.Rotation).LocalScale *= new Vector2(m_dirSign, 1);
}
