using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Weapons.Projectiles;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Weapons;

/// <summary>The launching steps that guns and rocket launchers share: spawn a projectile, then send it off.</summary>
public abstract class ProjectileWeapon<TData> : BaseWeaponBehaviour
    where TData : ProjectileWeaponSO
{
    protected TData m_data = null!;

    /// <summary>+1 on the ally and -1 on the enemy.</summary>
    protected int m_dirSign = 1;

    /// <summary>Along the barrel. Mirroring does not turn an object's own axis round, so the sign does.</summary>
    protected Vector2 Forward => Owner.Right * m_dirSign;

    public override void Init(EquipmentVolatileData data)
    {
        base.Init(data);
        m_data = DataAs<TData>();
    }

    public override void ConnectToPlayer(Player player)
    {
        base.ConnectToPlayer(player);
        m_dirSign = player.DirSign;
    }

    /// <summary>A projectile on this side, drawn at the depth of the weapon. A facing of -1 points it backwards.</summary>
    protected Bullet Spawn(SceneObject template, SceneObject spawnPoint, float rotation, int facing = 1)
    {
        var projectile = template.Instantiate(spawnPoint.Position, rotation);
        projectile.LocalScale *= new Vector2(m_dirSign * facing, 1);
        projectile.Layer = m_player.Owner.Layer;
        if (Owner.GetInParents<SlotComponent>()?.Owner.Get<SortingGroup>() is { } slot)
            projectile.Require<SortingGroup>().Order = slot.Order;

        var bullet = projectile.Require<Bullet>();
        bullet.ShakeLevel = m_shakeLevel;
        return bullet;
    }

    /// <summary>How far a marker on the weapon lies ahead of the projectile's tip, along the weapon's own x axis.</summary>
    protected float DistanceTo(SceneObject switchOnPoint, Bullet bullet, int facing = 1) =>
        switchOnPoint.LocalPosition.X - (Owner.ToLocal(bullet.Owner.Position).X + bullet.TipOffset * facing);

    /// <summary>Starts the flight, which is harmless for the time it takes to cover <paramref name="safeDistance"/>.</summary>
    protected void Launch(Bullet bullet, Vector2 direction, BulletData data, float safeDistance)
    {
        data.StartSpeed = m_data.BulletStartSpeed;
        data.MaxSpeed = m_data.BulletMaxSpeed;
        data.Acceleration = m_data.BulletAcceleration;
        data.SwitchOnDelay = MathUtils.CalcTravelTime(safeDistance, data.StartSpeed, data.Acceleration);

        bullet.Owner.Active = true;
        bullet.Direction = direction;
        bullet.BulletData = data;
    }
}
