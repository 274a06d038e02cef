using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Game.Fights.Cameras;
using Torvane.Game.Fights.Wheels;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Cars;

/// <summary>A car: its body, the slots that hold its parts, and its health. It is always the root of its object tree.</summary>
public sealed class Player : BaseEquipmentBehaviour, IHasHealth
{
    /// <summary>Health at or below this counts as none.</summary>
    private const float LastSpark = 0.0001f;

    private static readonly PerRun<Action<bool, float, float>?> s_takeDamage = new();
    private static readonly PerRun<Action<Player>?> s_playerInit = new();
    private static readonly PerRun<Action<bool>?> s_death = new();

    /// <summary>The mounting slots, in the order that presets list their parts.</summary>
    [Wired] private List<SlotComponent> m_slots = [];

    /// <summary>What is left where the car is destroyed.</summary>
    [Wired] private SceneObject? m_fxObject;

    [Wired] private CarShadow? m_shadowObject;

    private readonly List<WheelAutoConnector> m_wheelAutoConnectors = [];
    private CarShadow? m_shadow;
    private float m_curHealth;
    private float m_maxHealth;
    private BodySO m_startData = null!;

    /// <summary>Whether it is the ally, its health now, and its health at the start.</summary>
    public static ref Action<bool, float, float>? TakeDamageEvent => ref s_takeDamage.Value;

    /// <summary>Raised in a car's first frame, when its health is fixed.</summary>
    public static ref Action<Player>? PlayerInitEvent => ref s_playerInit.Value;

    /// <summary>Whether it was the ally.</summary>
    public static ref Action<bool>? DeathEvent => ref s_death.Value;

    public List<SlotComponent> Slots => m_slots;

    /// <summary>The left car. A car's side is its layer.</summary>
    public bool Ally => Owner.Layer == CarSides.LayerOf(ally: true);

    /// <summary>The way the car faces: +1 for the ally, −1 for the mirrored enemy.</summary>
    public int DirSign => Ally ? 1 : -1;

    /// <summary>The full health of the body with the wheels and gadgets that it has now.</summary>
    public float HealthPoints =>
        Mounted<IHasHealth>().Sum(part => part.HealthPoints) + GameFormulas.CalculateHPForBody(m_startData, StatRecord);

    public float DPS => Mounted<IHasDPS>().Sum(weapon => weapon.DPS);

    /// <summary>Passes on to every part.</summary>
    public override bool Active
    {
        set
        {
            base.Active = value;
            foreach (var part in Owner.GetAllInTree<BaseEquipmentBehaviour>().Where(part => part != this))
                part.Active = value;
        }
    }

    /// <summary>The car that a collider is part of, if any.</summary>
    public static Player? Of(Collider collider) => collider.Owner.Root.Get<Player>();

    /// <summary>Initialises a car's body once more, from the record in one of the player's presets.</summary>
    public static Player InitPlayerFromGameObject(ProfileData profileData, SceneObject playerObj, int presetNum)
    {
        var player = playerObj.Require<Player>();
        player.Init(profileData.GetPreset(0, presetNum).Body);
        return player;
    }

    public static void ChangeSRAlpha(IEnumerable<SceneObject> mountPoints, float newAlpha, bool includeChildren)
    {
        foreach (var mountPoint in mountPoints)
        {
            if (includeChildren)
                mountPoint.GetAllInTree<SpriteView>().ForEach(sprite => sprite.Alpha = newAlpha);
            else
                mountPoint.Get<SpriteView>()?.Alpha = newAlpha;
        }
    }

    public override void Init(EquipmentVolatileData data)
    {
        base.Init(data);
        m_startData = DataAs<BodySO>();
        m_slots.ForEach(slot => slot.Owner.Active = true);

        if (m_shadowObject is not null && m_shadow is null)
        {
            m_shadow = m_shadowObject.Instantiate();
            m_shadow.Setup(Owner.Require<Collider>());
        }
    }

    public override void Deactivate()
    {
        base.Deactivate();
        TogglePhysics(false, applyToChildren: false);
    }

    public void TakeDamage(float damageAmount)
    {
        m_curHealth = Math.Max(m_curHealth - damageAmount, 0);
        var battle = MainManager.Instance.Battle;
        if (Ally ? battle.AllyIsDead : battle.EnemyIsDead)
            return;

        if (MainManager.CurrentProfile.GameSettingsData.Vibration)
            Platform.Haptics.Impact(Platform.Device.Kind == PlatformKind.Android ? HapticImpact.Light : HapticImpact.Medium);

        TakeDamageEvent.SafeInvoke(Ally, m_curHealth, m_maxHealth);
        if (m_curHealth > LastSpark)
            return;

        m_curHealth = 0;
        Platform.Haptics.Impact(HapticImpact.Heavy);
        DeathEvent.SafeInvoke(Ally);
    }

    public void AddWheel(WheelAutoConnector wheelAutoConnector) => m_wheelAutoConnectors.Add(wheelAutoConnector);

    /// <summary>Sends every wheel the given way at the speed that it has.</summary>
    public void InverseSpeed(EFieldDirection direction) => m_wheelAutoConnectors.ForEach(wheel => wheel.SetSpeed(direction));

    public List<SlotComponent> FindSupportedSlots(EquipmentType slotType) => m_slots.FindAll(slot => Accepts(slot, slotType));

    public List<SlotComponent> FindNotSupportedSlots(EquipmentType slotType) => m_slots.FindAll(slot => !Accepts(slot, slotType));

    /// <summary>Shows only the markers of the slots that accept a type, and returns the other slots.</summary>
    public List<SlotComponent> HideSlots(EquipmentType eqType, bool includeChildren)
    {
        var hidden = FindNotSupportedSlots(eqType);
        SetSlotsAlpha(hidden, 0, includeChildren);
        SetSlotsAlpha(FindSupportedSlots(eqType), 1, includeChildren: false);
        return hidden;
    }

    public void ShowAllSlots(bool includeChildren) => SetSlotsAlpha(m_slots, 1, includeChildren);

    public void HideSlot(SlotComponent slotToHide, bool includeChildren) => SetSlotsAlpha([slotToHide], 0, includeChildren);

    public void ShowSlot(SlotComponent slotToShow, bool includeChildren) => SetSlotsAlpha([slotToShow], 1, includeChildren);

    public void SetSlotsAlpha(List<SlotComponent> slotToApply, float alpha, bool includeChildren) =>
        ChangeSRAlpha(slotToApply.Select(slot => slot.SlotTransform), alpha, includeChildren);

    protected override void OnCreate() =>
        Owner.GetAllInTree<Collider>(includeInactive: true).ForEach(collider => collider.Owner.Layer = Owner.Layer);

    protected override void OnEnable()
    {
        Battle.BattleOverAction += OnBattleOver;
        Battle.PlayerDestroyedAction += OnPlayerDestroyed;
        Owner.Get<Body>()?.NeverSleeps = true;
    }

    protected override void OnDisable()
    {
        Battle.BattleOverAction -= OnBattleOver;
        Battle.PlayerDestroyedAction -= OnPlayerDestroyed;
    }

    protected override void OnFirstFrame()
    {
        m_curHealth = m_maxHealth = HealthPoints;
        PlayerInitEvent.SafeInvoke(this);
    }

    private static bool Accepts(SlotComponent slot, EquipmentType type) =>
        slot.SlotRule.SupportedSlotEquipment.SupportedEquipment.Contains(type);

    private IEnumerable<T> Mounted<T>()
        where T : class => m_slots.Select(slot => slot.SlotTransform.GetInTree<T>()).OfType<T>();

    private void OnBattleOver(bool allyWinner)
    {
        InverseSpeed(EFieldDirection.None);
        Active = false;
    }

    private void OnPlayerDestroyed(bool allyDied)
    {
        if (allyDied != Ally)
            return;

        m_fxObject?.Instantiate(Owner.Position, rotation: 0);
        CameraShakingEffect.Main.Shake(CameraShakeLevel.High);
    }
}
