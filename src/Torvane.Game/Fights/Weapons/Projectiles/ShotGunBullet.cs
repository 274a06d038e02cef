using Torvane.Engine.Physics;
using Torvane.Game.GameData.Constants;

namespace Torvane.Game.Fights.Weapons.Projectiles;

/// <summary>A pellet: it has a short range, and shoves what it hits.</summary>
public sealed class ShotGunBullet : Bullet
{
    private readonly Vector2[] m_contants = new Vector2[2];
    private ShotGunBulletData m_shotGunBulletData = null!;
    private Vector2 m_startPosition;

    protected override void OnHit(Collider collision, Action onFinished)
    {
        // A hull that touches nothing has no contact point, and any point far from it would spin the car away.
        var point = collision.GetContactPoints(m_contants) > 0 ? m_contants[0] : Owner.Position;
        collision.Body?.AddImpulse(Direction * m_shotGunBulletData.BulletForce, point);
        base.OnHit(collision, onFinished);
    }

    protected override void Init(BulletData bulletData)
    {
        m_shotGunBulletData = (ShotGunBulletData)bulletData;
        m_startPosition = Owner.Position;
        base.Init(bulletData);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (Vector2.Distance(Owner.Position, m_startPosition) > GameConstants.WeaponShotgunMaxDistance)
            Vanish();
    }
}
