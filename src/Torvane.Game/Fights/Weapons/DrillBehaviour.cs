/*
 * Contact events from the collision detector decide whether the inherited firing clock may
 * advance. An enter by a player collider raises a count and stores the car; while that car is
 * alive, Step runs the base clock, which calls Fire when a shot is due. The exit that brings the
 * count to zero clears the car and hides the effect.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;

namespace Torvane.Game.Fights.Weapons;

/// <summary>Hurts the car that it touches. Its firing clock runs only during contact, and keeps its value in between.</summary>
public class DrillBehaviour : BaseWeaponBehaviour
{
    [Wired] private CollisionDetector m_collisionDetector = null!;

    /// <summary>A child that is active while the bit touches a car.</summary>
    [Wired] private SceneObject m_fxObject = null!;

    private Player? m_opponent;
    private int m_collisionsCount;

    public override void Step()
    {
        if (m_opponent.IsAlive())
            base.Step();
    }

    public override void Fire(float t) => m_opponent?.TakeDamage(DPS * t);

    public void TriggerEnter(Collider targetCollider)
    {
        if (!MainManager.Instance.Battle.IsPlayerCollider(targetCollider))
            return;

        if (m_collisionsCount++ == 0)
            m_fxObject.Active = true;

        m_opponent = Player.Of(targetCollider);
    }

    public void TriggerExit(Collider targetCollider)
    {
        // The decrement is tested last, so other colliders' exits leave the count alone and it
        // cannot go below zero. With two colliders touching, the first exit gives 1 and returns;
        // the second gives 0 and ends contact.
        if (m_collisionsCount == 0 || !MainManager.Instance.Battle.IsPlayerCollider(targetCollider) || --m_collisionsCount > 0)
            return;

        m_opponent = null;
        m_fxObject.Active = false;
    }

    public void OnPlayerDead(bool ally) => m_fxObject.Active = false;

    protected override void OnEnable()
    {
        m_collisionDetector.TriggerEnterEvent += TriggerEnter;
        m_collisionDetector.TriggerExitEvent += TriggerExit;
        Player.DeathEvent += OnPlayerDead;
    }

    protected override void OnDisable()
    {
        m_collisionDetector.TriggerEnterEvent -= TriggerEnter;
        m_collisionDetector.TriggerExitEvent -= TriggerExit;
        Player.DeathEvent -= OnPlayerDead;
    }
}
