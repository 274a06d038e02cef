using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights.Cameras;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Weapons;

/// <summary>A blade on an arm that sweeps round and round. It strikes when a contact begins, and then cools down.</summary>
public sealed class Circular : BaseWeaponBehaviour
{
    /// <summary>Raised and leaning back, as on the ally.</summary>
    private const float RestAngle = 120;

    private const float FullTurn = 360;

    [Wired] private CollisionDetector m_collisionDetector = null!;

    /// <summary>Where the sparks appear.</summary>
    [Wired] private SceneObject m_spawnFXTransform = null!;

    [Wired] private SceneObject m_fxObject = null!;

    /// <summary>The blade's centre.</summary>
    [Wired] private SceneObject m_sawTransform = null!;

    /// <summary>It stands outside the car, so the arm keeps its pace however the car tumbles.</summary>
    [Wired] private Rotator m_rotatorProto = null!;

    /// <summary>Makes the arm follow the spinner.</summary>
    [Wired] private ParentConstraint m_parentConstraint = null!;

    private CircularSO m_data = null!;
    private Rotator? m_rotator;
    private Routine? m_coolDown;
    private int m_activeCollisions;

    public override void Init(EquipmentVolatileData data)
    {
        base.Init(data);
        m_data = DataAs<CircularSO>();
    }

    public override void ConnectToPlayer(Player player)
    {
        base.ConnectToPlayer(player);
        m_rotator = m_rotatorProto.Instantiate();
        m_rotator.Owner.LocalRotation = RestAngle * player.DirSign;
        m_parentConstraint.AddSource(m_rotator.Owner);

        // The constraint first acts a frame later. A local angle suits both sides, since it is mirrored with the car.
        m_parentConstraint.Owner.LocalRotation = RestAngle;
    }

    public override void Activate()
    {
        base.Activate();
        m_rotator?.Activate(-FullTurn / m_data.DamageFrequency * m_player.DirSign);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        m_rotator?.Deactivate();
    }

    public void OnMyTriggerEnter(Collider other)
    {
        if (!MainManager.Instance.Battle.IsPlayerCollider(other) || m_activeCollisions++ != 0)
            return;

        if (m_coolDown is not { IsRunning: true } && Player.Of(other) is { } car)
        {
            car.TakeDamage(DPS * m_data.DamageFrequency);
            CameraShakingEffect.Main.Shake(m_shakeLevel);
            m_coolDown = StartRoutine(CommonCoroutines.WaitStepSecs(m_data.DamageTimeMax, null));
        }

        SpawnFX(other.Owner.Position);
    }

    public void OnMyTriggerExit(Collider other)
    {
        if (MainManager.Instance.Battle.IsPlayerCollider(other))
            m_activeCollisions--;
    }

    /// <summary>Sparks, turned towards what was struck.</summary>
    public void SpawnFX(Vector2 centerPos) =>
        m_fxObject.Instantiate(m_spawnFXTransform.Position, (centerPos - m_sawTransform.Position).Angle() + m_fxObject.LocalRotation);

    protected override void OnEnable()
    {
        m_collisionDetector.TriggerEnterEvent += OnMyTriggerEnter;
        m_collisionDetector.TriggerExitEvent += OnMyTriggerExit;
    }

    protected override void OnDisable()
    {
        m_collisionDetector.TriggerEnterEvent -= OnMyTriggerEnter;
        m_collisionDetector.TriggerExitEvent -= OnMyTriggerExit;
    }

    protected override void OnDestroy() => m_rotator?.Owner.Destroy();
}
