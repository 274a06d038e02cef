using Torvane.Engine.Animation;
using Torvane.Engine.Audio;
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Fights.Gadgets;

/// <summary>Shoots a head on a rope. If it strikes the opponent, the two cars are pulled together for a while.</summary>
public sealed class Harpoon : BaseGadget
{
    private const float RopeWidth = 0.17f;
    private const string HitTrigger = "Hit";

    /// <summary>The head, which leaves the harpoon's tree when it flies.</summary>
    [Wired] private SceneObject m_harpoonObject = null!;

    /// <summary>On the head's trigger.</summary>
    [Wired] private CollisionDetector m_collisionDetector = null!;

    /// <summary>The sound of the hit.</summary>
    [Wired] private AudioSource m_audioSource = null!;

    /// <summary>Seconds from the hit to the pull.</summary>
    [Wired] private float m_pullDelay = 0.5f;

    /// <summary>The head's animation; it gets "Hit".</summary>
    [Wired] private Animator m_bulletAnimator = null!;

    private HarpoonSO m_selfData = null!;
    private LineView m_lineRenderer = null!;
    private Body? m_opponentRigidBody;
    private Vector2 m_localHitPoint;

    /// <summary>No car reaches this high above the floor, so a head up there has missed.</summary>
    [Wired] private float m_ceiling = 12;

    /// <summary>Past the walls or above every car: judged by the arena, not by the camera, whose view follows the frames.</summary>
    private bool HeadHasMissed =>
        m_harpoonObject.Position is var head && (Math.Abs(head.X) > GameConstants.BattleFieldFullSize || head.Y > m_ceiling);

    public override void Init(EquipmentVolatileData data)
    {
        base.Init(data);
        m_selfData = DataAs<HarpoonSO>();
        m_lineRenderer.Width = RopeWidth;
    }

    public override void Activate() => ActByItself(m_selfData.Delay);

    public override void ActivateGadget()
    {
        base.ActivateGadget();
        ShotOnCue();
    }

    public override void Shot() => StartRoutine(Fly());

    /// <summary>The head is armed only by the shot, or a car that merely bumped into it would carry it off.</summary>
    protected override void OnCreate()
    {
        m_lineRenderer = Owner.Require<LineView>();
        SetLaunched(false);
    }

    protected override void OnEnable()
    {
        m_collisionDetector.TriggerEnterEvent += OnHarpoonHitOpponent;
        base.OnEnable();
    }

    protected override void OnLateUpdate()
    {
        if (m_lineRenderer.Enabled && m_harpoonObject.IsAlive())
            (m_lineRenderer.From, m_lineRenderer.To) = (Owner.Position, m_harpoonObject.Position);
    }

    protected override void OnDisable()
    {
        m_collisionDetector.TriggerEnterEvent -= OnHarpoonHitOpponent;
        base.OnDisable();
    }

    protected override void OnDestroy() => m_harpoonObject.Destroy();

    private void SetLaunched(bool launched) =>
        m_lineRenderer.Enabled = m_collisionDetector.Owner.Require<Collider>().Enabled = launched;

    /// <summary>The flight, the wait and the pull go a physics step at a time: they move both cars.</summary>
    private IEnumerator<Wait> Fly()
    {
        var velocity = m_harpoonObject.Right * m_player.DirSign * m_selfData.Speed;
        m_harpoonObject.SetParent(null);
        SetLaunched(true);

        while (m_opponentRigidBody is null)
        {
            m_harpoonObject.Position += velocity * Time.PhysicsStep;
            if (HeadHasMissed)
            {
                DropOff();
                yield break;
            }

            yield return Wait.NextStep;
        }

        m_bulletAnimator.SetTrigger(HitTrigger);
        yield return Wait.StepSeconds(m_pullDelay);
        StartRoutine(Pull(m_opponentRigidBody));
    }

    private void OnHarpoonHitOpponent(Collider obj)
    {
        if (obj.Owner.Tag != GameConstants.TagPlayer)
            return;

        m_opponentRigidBody = obj.Owner.Require<Body>();
        m_audioSource.Play();
        m_harpoonObject.SetParent(obj.Owner);
        m_localHitPoint = obj.Owner.ToLocal(m_harpoonObject.Position);
    }

    private IEnumerator<Wait> Pull(Body opponent)
    {
        for (var t = 0f; t < m_selfData.Duration && opponent.IsAlive(); t += Time.PhysicsStep)
        {
            var hitPoint = opponent.Owner.ToWorld(m_localHitPoint);
            var force = (Owner.Position - hitPoint).Normalized() * m_selfData.Force;
            opponent.AddForce(force, hitPoint);
            m_playerRigidBody.AddForce(-force, Owner.Position);
            yield return Wait.NextStep;
        }

        DropOff();
    }
}
