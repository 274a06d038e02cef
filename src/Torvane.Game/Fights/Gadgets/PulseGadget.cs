using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Gadgets;

/// <summary>Shoves the opponent away at the first touch, in manual mode too.</summary>
public sealed class PulseGadget : BaseGadget
{
    /// <summary>On the trigger that feels for the opponent.</summary>
    [Wired] private CollisionDetector m_collisionDetector = null!;

    /// <summary>Seconds from the push until the gadget drops off.</summary>
    [Wired] private float m_lifeTime = 1;

    private PulseGadgetSO m_selfData = null!;
    private Collider? m_currentCollision;

    /// <summary>Before the touch there is nothing to push, and the touch itself fires it.</summary>
    protected override bool AnswersButton => false;

    public override void Init(EquipmentVolatileData data)
    {
        base.Init(data);
        m_selfData = DataAs<PulseGadgetSO>();
    }

    public override void ActivateGadget() => ShotOnCue();

    public override void Shot()
    {
        if (m_currentCollision.IsAlive())
            DamageTarget(m_currentCollision);
    }

    protected override void OnEnable()
    {
        m_collisionDetector.TriggerEnterEvent += OnOpponentTouched;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        m_collisionDetector.TriggerEnterEvent -= OnOpponentTouched;
        base.OnDisable();
    }

    private void OnOpponentTouched(Collider other)
    {
        var isScenery = other.Owner.Layer == Layer.Named(GameConstants.LayerDefault);
        if (m_currentCollision is not null || !IsCarOrWheel(other) || isScenery)
            return;

        m_currentCollision = Player.Of(other)?.Owner.Get<Collider>() ?? other;
        ActOnce();
    }

    /// <summary>The push grows with the distance to the target's centre of mass.</summary>
    private void DamageTarget(Collider collision)
    {
        if (Player.Of(collision)?.Owner.Require<Body>() is not { } target)
        {
            Logger.Error("Что-то не так с слоями. Пульс не должен взаимодействовать со слоем "
                + $"{collision.Owner.Layer.Name}объекта:{collision.Owner.Name}");
            return;
        }

        var center = target.WorldCenterOfMass;
        target.AddImpulse((center - Owner.Position) * m_selfData.PushForce, center);
        DropOffAfter(m_lifeTime);
    }
}
