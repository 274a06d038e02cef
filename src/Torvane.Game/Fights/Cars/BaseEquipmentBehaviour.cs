using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Fights.Cars;

/// <summary>A car's body or one of its parts. It is initialised, connected to its car, and active for the length of a fight.</summary>
public abstract class BaseEquipmentBehaviour : Component
{
    /// <summary>The part's own animation; it gets "Start" and "Stop".</summary>
    [Wired] protected Animator? m_animator;

    protected EquipmentVolatileData m_eqVolData;

    /// <summary>Set from <see cref="ConnectToPlayer"/> on, and never on the body itself.</summary>
    protected Player m_player = null!;

    private bool m_active;

    public EquipmentSO EquipmentData { get; private set; } = null!;

    /// <summary>Whether the part takes part in a fight. Only a change activates or deactivates it.</summary>
    public virtual bool Active
    {
        get => m_active;
        set
        {
            if (value && !m_active)
                Activate();
            else if (!value && m_active)
                Deactivate();

            m_active = value;
        }
    }

    /// <summary>The record that gives the part its level: the player's own copy if there is one, on either car.</summary>
    protected EquipmentVolatileData StatRecord =>
        GameDatabase.GetProfileEquipmentData(m_eqVolData.Id) is var owned && owned != EquipmentVolatileData.Null ? owned : m_eqVolData;

    public static void ActivatePlayer(Player player) => player.Active = true;

    public virtual void TogglePhysics(bool flag, bool applyToChildren)
    {
        if (applyToChildren)
            Owner.GetAllInTree<Body>().ForEach(body => body.Simulated = flag);
        else
            Owner.Get<Body>()?.Simulated = flag;
    }

    public virtual void Init(EquipmentVolatileData data)
    {
        m_eqVolData = data;
        EquipmentData = GameDatabase.Instance.GetEquipmentReadOnlyData(data.Id);
    }

    public virtual void ConnectToPlayer(Player player) => m_player = player;

    public virtual void Activate() => m_animator?.SetTrigger(GameConstants.AnimationTagStart);

    public virtual void Deactivate() => m_animator?.SetTrigger(GameConstants.AnimationTagStop);

    /// <summary>The moment in the firing animation at which the part acts.</summary>
    public virtual void Shot()
    {
    }

    /// <summary>Shoots at the moment that the firing animation picks, or at once without one.</summary>
    protected void ShotOnCue()
    {
        if (m_animator is null)
            Shot();
        else
            m_animator.SetTrigger(GameConstants.AnimationTagShot);
    }

    /// <summary>The data asset as the kind that this part needs; any other is a fault in the content.</summary>
    protected T DataAs<T>()
        where T : EquipmentSO =>
        EquipmentData as T ?? throw new ContentException($"{EquipmentData.AssetPath}.yaml: {GetType().Name} needs a {typeof(T).Name}");
}
