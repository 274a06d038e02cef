using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights.Cameras;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Weapons;

/// <summary>Fires a beam that grows, stays and goes out. Each beam hurts one car, once.</summary>
public sealed class LaserBehaviour : BaseWeaponBehaviour
{
    private const float BeamHeight = 0.1f;
    private const float ImpactRange = 20;

    [Wired] private CollisionDetector m_collisionDetector = null!;

    /// <summary>Its object is active only while a beam is out.</summary>
    [Wired] private Collider m_beamColliderObject = null!;

    /// <summary>Its width in the template is the beam's full length.</summary>
    [Wired] private SpriteView m_beam = null!;

    /// <summary>The muzzle effect.</summary>
    [Wired] private SceneObject? m_fxObject;

    [Wired] private SceneObject m_fxOrigin = null!;
    [Wired] private SceneObject m_fxObjectHit = null!;

    private LaserWeaponSO m_laserDataSO = null!;
    private float m_beamLength;
    private bool m_firing;

    /// <summary>The car that this beam has struck.</summary>
    private Player? m_target;

    public float Damage => DPS * m_laserDataSO.DamageFrequency;

    public override void Init(EquipmentVolatileData data)
    {
        base.Init(data);
        m_laserDataSO = DataAs<LaserWeaponSO>();
        m_beamLength = Math.Abs(m_beam.LocalBounds.Width);
        m_beam.Size = new Vector2(0, m_beam.LocalBounds.Height);
    }

    /// <summary>The clock stands still while a beam is out.</summary>
    public override void Step()
    {
        if (!m_firing)
            base.Step();
    }

    public override void Fire(float t) => m_animator?.SetTrigger(GameConstants.AnimationTagShot);

    public override void Shot()
    {
        ShotFx();
        SetFiring(true);
        StartRoutine(ShowBeam(
            m_laserDataSO.ShowTime, () => StartRoutine(CommonCoroutines.WaitStepSecs(m_laserDataSO.StayTime, () => SetFiring(false)))));
    }

    /// <summary>Grows a physics step at a time: the beam's collider is what it strikes with.</summary>
    public IEnumerator<Wait> ShowBeam(float showTime, Action? onFinished)
    {
        for (var t = 0f; t < showTime;)
        {
            t += Time.PhysicsStep;
            m_beam.Size = new Vector2(Math.Min(t / showTime, 1) * m_beamLength, BeamHeight);
            yield return Wait.NextStep;
        }

        onFinished.SafeInvoke();
    }

    /// <summary>As a child of the laser, the effect is mirrored with its car.</summary>
    public void ShotFx() => m_fxObject?.Instantiate(m_fxOrigin);

    /// <summary>Shows the impact where the beam meets the other car's hull.</summary>
    public void ShowFX()
    {
        var hits = Raycast.All(Owner.Position, Owner.Right * m_player.DirSign, ImpactRange, CarSides.LayerOf(!m_player.Ally));
        if (hits.FindIndex(hit => hit.Collider.Owner.Tag == GameConstants.TagPlayer) is >= 0 and var first)
            m_fxObjectHit.Instantiate(hits[first].Point, rotation: 0);
    }

    protected override void OnEnable() => m_collisionDetector.TriggerEnterEvent += OnBeamContact;

    protected override void OnDisable() => m_collisionDetector.TriggerEnterEvent -= OnBeamContact;

    private void SetFiring(bool firing)
    {
        m_beamColliderObject.Owner.Active = m_beam.Enabled = m_firing = firing;
        m_target = null;
    }

    private void OnBeamContact(Collider other)
    {
        if (m_target is not null || !MainManager.Instance.Battle.IsPlayerCollider(other))
            return;

        ShowFX();
        CameraShakingEffect.Main.Shake(m_shakeLevel);
        m_target = Player.Of(other);
        m_target?.TakeDamage(Damage);
    }
}
