using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Fights.Gadgets;

/// <summary>A motorised arm with a level bucket. Its own car is heavier during a lift, so the other one tips.</summary>
public sealed class ForkLift : BaseGadget
{
    /// <summary>The bucket at the end of the arm.</summary>
    [Wired] private SceneObject m_kovshJoint = null!;

    /// <summary>On the piece that meets the other car.</summary>
    [Wired] private CollisionDetector m_collisionDetector = null!;

    /// <summary>The factor on the car's mass during a contact.</summary>
    [Wired] private int m_multiplier = 3;

    private ForkLiftSO m_forkLiftData = null!;
    private HingeJoint m_joint = null!;
    private int m_collisions;
    private float m_baseMass;

    public override void Init(EquipmentVolatileData data)
    {
        base.Init(data);
        m_forkLiftData = DataAs<ForkLiftSO>();
        m_joint = Owner.Require<HingeJoint>();
        LevelBucket();
    }

    public override void ConnectToPlayer(Player player)
    {
        base.ConnectToPlayer(player);
        m_baseMass = m_playerRigidBody.Mass;
        m_joint.ConnectedBody = m_playerRigidBody;
        m_joint.Motor = new JointMotor(m_forkLiftData.AngularSpeed * player.DirSign, m_forkLiftData.LiftingForce * m_baseMass);
    }

    public override void Activate()
    {
        base.Activate();
        ActByItself(delay: 0);
    }

    public override void ActivateGadget() => m_joint.UseMotor = true;

    public override void Deactivate()
    {
        base.Deactivate();
        m_joint.MotorSpeed = 0;
        TogglePhysics(false, applyToChildren: false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_collisionDetector.CollisionEnterEvent += OnMyCollisionEnter;
        m_collisionDetector.CollisionExitEvent += OnMyCollisionExit;
    }

    /// <summary>Before each step, for the bucket's collider, and late in the frame, for the bucket as drawn.</summary>
    protected override void OnPhysicsStep()
    {
        if (Active)
            LevelBucket();
    }

    protected override void OnLateUpdate()
    {
        if (Active)
            LevelBucket();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_collisionDetector.CollisionEnterEvent -= OnMyCollisionEnter;
        m_collisionDetector.CollisionExitEvent -= OnMyCollisionExit;
    }

    private void LevelBucket() => m_kovshJoint.Rotation = 0;

    private void OnMyCollisionEnter(Collision collision) => CountContact(collision, 1);

    private void OnMyCollisionExit(Collision collision) => CountContact(collision, -1);

    private void CountContact(Collision collision, int change)
    {
        if (!IsCarOrWheel(collision.Other))
            return;

        m_collisions += change;
        m_playerRigidBody.Mass = m_collisions > 0 ? m_baseMass * m_multiplier : m_baseMass;
    }
}
