using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Weapons.Projectiles;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;

namespace Torvane.Game.Fights.Weapons;

/// <summary>Fires a fan of pellets from its animation, and kicks its car back. Every pellet deals the whole firing's damage.</summary>
public sealed class ShotGun : ProjectileWeapon<ShotGunSO>
{
    /// <summary>The pellet's template.</summary>
    [Wired] private SceneObject m_bulletProto = null!;

    /// <summary>Where the pellets appear and the recoil acts.</summary>
    [Wired] private SceneObject m_spawnPos = null!;

    /// <summary>The muzzle flash.</summary>
    [Wired] private SceneObject? m_fxObject;

    /// <summary>The parent of the flash.</summary>
    [Wired] private SceneObject m_fxOrigin = null!;

    /// <summary>A direct child, from which on a pellet strikes.</summary>
    [Wired] private SceneObject m_bulletColliderSwitchOnPos = null!;

    private float m_damage;

    public override void Fire(float t)
    {
        m_damage = DPS * t;
        m_animator?.SetTrigger(GameConstants.AnimationTagShot);
    }

    public override void Shot()
    {
        m_fxObject?.Instantiate(m_fxOrigin);
        for (var i = 0; i < m_data.BulletsCount; i++)
            LaunchPellet(m_data.Angle / 2 - i * m_data.Angle / m_data.BulletsCount);

        m_player.Owner.Get<Body>()?.AddImpulse(-m_data.ShotForce * Forward, m_spawnPos.Position);
    }

    private void LaunchPellet(float angle)
    {
        var pellet = Spawn(m_bulletProto, m_spawnPos, m_bulletProto.LocalRotation);
        var direction = Vector2.TransformNormal(Vector2.UnitX.Rotated(angle), Owner.LocalToWorld).Normalized();
        var data = new ShotGunBulletData { Damage = m_damage, BulletForce = m_data.BulletForce };
        Launch(pellet, direction, data, DistanceTo(m_bulletColliderSwitchOnPos, pellet));
    }
}
