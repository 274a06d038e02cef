using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights.Cameras;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Weapons.Projectiles;

/// <summary>Flies straight until it hurts a car or leaves the world. Its layer keeps it off its own car.</summary>
public class Bullet : Component, ITriggerListener
{
    private const float WorldEdge = 20;

    /// <summary>The effect of a hit.</summary>
    [Wired] private SceneObject? m_fxObject;

    /// <summary>Where that effect appears.</summary>
    [Wired] private SceneObject m_fxSpawnPos = null!;

    /// <summary>The trigger; off in the template, so that nothing is struck from inside the weapon.</summary>
    [Wired] private Collider m_collider = null!;

    /// <summary>Smoke that is left behind to fade. It needs an auto-destructor that outlasts the longest flight.</summary>
    [Wired] private Particles? m_trail;

    private BulletData m_bulletData = new();
    private float m_curSpeed;
    private float m_maxSpeed;
    private bool m_hit;

    /// <summary>Setting it starts the flight.</summary>
    public BulletData BulletData
    {
        get => m_bulletData;
        set => Init(m_bulletData = value);
    }

    /// <summary>A unit vector.</summary>
    public Vector2 Direction { get; set; }

    public CameraShakeLevel ShakeLevel { get; set; }

    public float Damage => m_bulletData.Damage;

    /// <summary>How far ahead of its origin it strikes.</summary>
    public float TipOffset => m_collider.Offset.X;

    public void OnTriggerEnter(Collider other)
    {
        if (!MainManager.Instance.Battle.IsPlayerCollider(other) || Player.Of(other) is not { } car)
            return;

        if (!m_hit)
        {
            m_hit = true;
            car.TakeDamage(Damage);
        }

        m_fxObject?.Instantiate(m_fxSpawnPos.Position, 0);
        CameraShakingEffect.Main.Shake(ShakeLevel);
        OnHit(other, Vanish);
    }

    protected virtual void OnHit(Collider collision, Action onFinished) => onFinished();

    protected virtual void Init(BulletData bulletData)
    {
        m_maxSpeed = bulletData.MaxSpeed;
        m_curSpeed = bulletData.StartSpeed;
        StartRoutine(CommonCoroutines.WaitStepSecs(bulletData.SwitchOnDelay, () => m_collider.Enabled = true));
    }

    protected override void OnPhysicsStep()
    {
        if (m_curSpeed < m_maxSpeed)
            m_curSpeed = Math.Clamp(m_curSpeed + Time.PhysicsStep * m_bulletData.Acceleration, 0, m_maxSpeed);

        var position = Owner.Position += Direction * m_curSpeed * Time.PhysicsStep;
        if (Math.Abs(position.X) > WorldEdge || Math.Abs(position.Y) > WorldEdge)
            Vanish();
    }

    protected void Vanish()
    {
        if (m_trail.IsAlive())
        {
            m_trail.Stop();
            m_trail.Owner.SetParent(null);
        }

        Owner.Destroy();
    }
}
