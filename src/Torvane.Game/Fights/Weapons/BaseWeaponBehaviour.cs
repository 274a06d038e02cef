using Torvane.Engine.Content;
using Torvane.Engine.Timing;
using Torvane.Game.Fights.Cameras;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Fights.Weapons;

/// <summary>The firing clock that all weapons share: once after a start delay, then once a period, at most once a step.</summary>
public abstract class BaseWeaponBehaviour : BaseEquipmentBehaviour, IHasDPS
{
    /// <summary>How hard a hit of this weapon shakes the camera.</summary>
    [Wired] protected CameraShakeLevel m_shakeLevel;

    protected WeaponSO m_weaponData = null!;

    private float m_shotTimer;
    private bool m_firstShot = true;

    public virtual float DPS => GameFormulas.CalculateDPSForGeneralWeapon(m_weaponData, StatRecord);

    public override void Init(EquipmentVolatileData data)
    {
        base.Init(data);
        m_weaponData = DataAs<WeaponSO>();
    }

    public virtual void Step()
    {
        m_shotTimer += Time.PhysicsStep;
        var wait = m_firstShot ? m_weaponData.StartFireDelay : m_weaponData.DamageFrequency;
        if (m_shotTimer <= wait)
            return;

        m_shotTimer -= wait;
        m_firstShot = false;
        Fire(m_weaponData.DamageFrequency);
    }

    /// <summary>One firing, worth <paramref name="t"/> seconds of damage.</summary>
    public virtual void Fire(float t)
    {
    }

    protected override void OnPhysicsStep()
    {
        if (Active)
            Step();
    }
}
