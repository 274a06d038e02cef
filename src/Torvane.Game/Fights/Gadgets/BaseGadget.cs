using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Gadgets;

/// <summary>A part that acts once a fight: by itself or, on the left car in manual mode, at the tap of a button.</summary>
public abstract class BaseGadget : BaseEquipmentBehaviour, IHasHealth
{
    /// <summary>What is left where the spent gadget drops off.</summary>
    [Wired] private SceneObject? m_spentEffect;

    /// <summary>Shown on its button in manual mode, so that each gadget's button tells what it does.</summary>
    [Wired] private Sprite m_buttonIcon = null!;

    /// <summary>The body of its own car, from <see cref="ConnectToPlayer"/> on.</summary>
    protected Body m_playerRigidBody = null!;

    private GadgetSO m_data = null!;
    private bool m_hasActed;

    public int EnergyPoints { get; private set; } = -1;

    public Sprite ButtonIcon => m_buttonIcon;

    public virtual float HealthPoints => GameFormulas.CalculateHPForGeneralGadgets(m_data, StatRecord);

    /// <summary>A tap outside a fight would spend the gadget on a car that cannot move.</summary>
    protected virtual bool AnswersButton => Active;

    private static bool IsManual => GameInput.Instance.InputSettings.ManualGadget;

    public override void Init(EquipmentVolatileData data)
    {
        base.Init(data);
        m_data = DataAs<GadgetSO>();
        EnergyPoints = data.EnergyPoints;
    }

    public override void ConnectToPlayer(Player player)
    {
        base.ConnectToPlayer(player);
        m_playerRigidBody = player.Owner.Require<Body>();
    }

    /// <summary>What the gadget does when it fires.</summary>
    public virtual void ActivateGadget() => m_animator?.SetTrigger(GameConstants.AnimationTagStart);

    public void OnActivateGadgetButton(BaseGadget? gadget)
    {
        if (gadget == this && AnswersButton)
            ActOnce();
    }

    protected static bool IsCarOrWheel(Collider collider) =>
        collider.Owner.Tag is GameConstants.TagPlayer or GameConstants.TagWheel;

    /// <summary>A gadget has no side yet when it is created, so its place tells whose it is.</summary>
    protected override void OnEnable()
    {
        if (!IsManual || Owner.Position.X > 0)
            return;

        ActivateGadgetButton.SetupGadgetButton(this);
        GameInput.Instance.ActivateGadgetAction += OnActivateGadgetButton;
    }

    protected override void OnDisable()
    {
        if (GameInput.IsInstance)
            GameInput.Instance.ActivateGadgetAction -= OnActivateGadgetButton;
    }

    /// <summary>Acts after the delay, unless that is left to the gadget's button.</summary>
    protected void ActByItself(float delay)
    {
        if (!IsManual || Owner.Position.X >= 0)
            StartRoutine(CommonCoroutines.WaitStepSecs(delay, ActOnce));
    }

    protected void ActOnce()
    {
        if (m_hasActed)
            return;

        m_hasActed = true;
        ActivateGadget();
    }

    protected void DropOffAfter(float seconds) => StartRoutine(CommonCoroutines.WaitStepSecs(seconds, DropOff));

    protected void DropOff()
    {
        m_spentEffect?.Instantiate(Owner.Position, rotation: 0);
        Owner.Destroy();
    }
}
