using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Weapons.Projectiles;
using Torvane.Game.GameData.Catalog;

namespace Torvane.Game.Fights.Weapons;

/// <summary>A launcher whose rockets leave when its animation says so, or at once if it has none.</summary>
public abstract class RocketWeapon<TData> : ProjectileWeapon<TData>
    where TData : RocketWeaponSO
{
    /// <summary>The rocket's template.</summary>
    [Wired] private SceneObject m_rocketBulletProto = null!;

    private float m_damage;

    public override void Fire(float t)
    {
        m_damage = DPS * t;
        ShotOnCue();
    }

    /// <summary>A facing of +1 sends it ahead of the car, and -1 behind.</summary>
    protected void LaunchRocket(SceneObject spawnPoint, SceneObject switchOnPoint, int facing)
    {
        var rocket = Spawn(m_rocketBulletProto, spawnPoint, Owner.Rotation, facing);
        var safeDistance = Math.Abs(DistanceTo(switchOnPoint, rocket, facing));
        Launch(rocket, Forward * facing, new RocketBulletData { Damage = m_damage }, safeDistance);
    }
}
