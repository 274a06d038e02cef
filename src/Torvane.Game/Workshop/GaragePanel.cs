using System.Globalization;
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Screens;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;

namespace Torvane.Game.Workshop;

/// <summary>
/// The garage: the current preset's car, a toolbar of the player's parts, a part card and one button per preset. Holding
/// an icon and dragging it onto the car builds the car; every change goes through the profile, whose events move the scene.
/// </summary>
public partial class GaragePanel : UIScreen
{
    [Wired] private Label m_machineHealthText = null!;
    [Wired] private Label m_machineAttackText = null!;
    [Wired] private Button m_backButton = null!;

    /// <summary>Each keeps only the icons of its kind while it is on.</summary>
    [Wired] private Toggle m_bodiesToggle = null!;
    [Wired] private Toggle m_wheelsToggle = null!;
    [Wired] private Toggle m_weaponsToggle = null!;
    [Wired] private Toggle m_gadgetsToggle = null!;

    /// <summary>The toolbar's content: the icons' parent.</summary>
    [Wired] private SceneObject m_content = null!;

    /// <summary>One icon, carrying an <see cref="EquipmentItemHolderUI"/>.</summary>
    [Wired] private SceneObject m_uiPrefab = null!;

    [Wired] private CustomScrollRect m_scrollRect = null!;

    /// <summary>Lays out the icons in one row; its cell and spacing give the toolbar's step.</summary>
    [Wired] private GridLayout m_scrollContentLayout = null!;

    /// <summary>The car area; the car is built at its centre, and a body dropped inside it replaces the car.</summary>
    [Wired] private UiRect m_originTransform = null!;

    /// <summary>One per preset, in preset order; pressing the i-th shows preset i.</summary>
    [Wired] private List<Button> m_presetButtons = [];

    /// <summary>The face of each preset button, in preset order, tinted to show the current one.</summary>
    [Wired] private List<Image> m_presetBtnImages = [];

    [Wired] private Color m_inactivePresetBtnColor = Color.White;
    [Wired] private Color m_activePresetBtnColor = new(0, 1, 1, 1);

    /// <summary>The car's size on this screen, against its size in the arena.</summary>
    [Wired] private float m_carScale = 1;

    [Wired] private Label m_moneyCountText = null!;
    [Wired] private EquipmentCardUI m_equipmentCard = null!;

    /// <summary>Shown in the car area while there is no car, to say where a body goes.</summary>
    [Wired] private SceneObject? m_noCarHint;

    private ProfileData m_profileData = null!;
    private PlayerData m_playerData = null!;
    private SceneObject? m_currentPresetRootObject;
    private Player? m_currentPlayer;

    /// <summary>What each preset button does, kept so that it can be taken off again.</summary>
    private readonly List<Action> m_presetHandlers = [];

    /// <summary>The car shown; setting it also takes its body component.</summary>
    public SceneObject? CurrPresetRootObject
    {
        get => m_currentPresetRootObject.IsAlive() ? m_currentPresetRootObject : null;
        set
        {
            m_currentPresetRootObject = value;
            if (value.IsAlive())
                m_currentPlayer = value.Get<Player>();

            m_noCarHint?.Active = !value.IsAlive();
        }
    }

    /// <summary>The icons in the toolbar, one per owned part.</summary>
    public IEnumerable<EquipmentItemHolderUI> Icons =>
        m_content.Children.Select(child => child.Get<EquipmentItemHolderUI>()).OfType<EquipmentItemHolderUI>();

    private static ProfileData SmartProfile => MainManager.Instance.GetProfileSmart().Data;

    /// <summary>The camera that draws the screen, and the car with it.</summary>
    private static Camera ViewCamera => Camera.Of(SortingLayer.Named(ChangeObjectOrder.UiSortingLayer))!;

    /// <summary>The car's total health and damage a second, whole; "0" for no car.</summary>
    public static void SetupPlayerUiData(Player? player, Label healthText, Label damageText) =>
        PlayersStatsBarUI.SetupPlayerUiData(player, healthText, damageText);

    /// <summary>Adds to the sorting order of every sprite in the object, hidden ones too.</summary>
    public static void IncreaseObjectSpriteRendererOrder(SceneObject obj, int delta) =>
        obj.GetAllInTree<SpriteView>(includeInactive: true).ForEach(sprite => sprite.Order += delta);

    public override void Open()
    {
        base.Open();
        m_profileData = SmartProfile;
        m_profileData.AllyPresetIdx = m_profileData.GetEquipment(0).CurPresetIndex;
        ShowCar(GameFactoryAlly());
        FillToolbar();
        UpdateUIData();
        ShowFirstPartOnCard();
    }

    public override void Close()
    {
        base.Close();
        ClearGarage();
    }

    /// <summary>Builds the current preset's car again, and brings the preset buttons and the markers up to date.</summary>
    public void Init()
    {
        m_playerData = m_profileData.GetPlayer(0);
        ShowCar(LoadPreset(m_playerData.EqPlayerData.CurPresetIndex));
        ChangeActivePresetColor(m_playerData.EqPlayerData.CurPresetIndex);
        UpdateSlotsViews();
    }

    public void ChangePreset(int presetNum) => m_profileData.SetPresetIndex(0, presetNum);

    /// <summary>Back to where the garage was opened from: the hub, a Survival stage, or the developer menu.</summary>
    public void OpenMainMenu() => OpenPreviousScreen(MainManager.Instance.GameType switch
    {
        EGameType.Everbout => EGameScreen.EverboutMainMenu,
        EGameType.Survival => EGameScreen.SurvivalMainMenu,
        _ => EGameScreen.MainMenu,
    });

    public void OnBodiesToggle(bool flag) => Filter(flag, EquipmentType.Body);

    public void OnWheelsToggle(bool flag) => Filter(flag, EquipmentType.Wheel);

    public void OnWeaponsToggle(bool flag) => Filter(flag, EquipmentType.Weapon);

    public void OnGadgetsToggle(bool flag) => Filter(flag, EquipmentType.Gadget);

    public void UpdateUIData() => SetupPlayerUiData(CurrentPlayer, m_machineHealthText, m_machineAttackText);

    public void OnMoneyCountChanged(double newMoney) => m_moneyCountText.Text = newMoney.ToString(CultureInfo.InvariantCulture);

    public void ChangeActivePresetColor(int activePreset)
    {
        for (var i = 0; i < m_presetBtnImages.Count; i++)
            m_presetBtnImages[i].Color = i == activePreset ? m_activePresetBtnColor : m_inactivePresetBtnColor;
    }

    public void DeInit() => ClearGarage();

    public void ClearGarage()
    {
        CurrPresetRootObject?.Destroy();
        m_currentPresetRootObject = null;
        m_currentPlayer = null;
        m_noCarHint?.Active = true;
    }

    protected override void OnCreate() => m_profileData = SmartProfile;

    protected override void OnEnable()
    {
        m_profileData = SmartProfile;
        Listen(true);
    }

    protected override void OnDisable()
    {
        m_bodiesToggle.IsOn = m_wheelsToggle.IsOn = m_weaponsToggle.IsOn = m_gadgetsToggle.IsOn = false;
        Listen(false);
    }

    /// <summary>The car area is measured once the screen has its place; then the car is built where it will stay.</summary>
    protected override void OnFirstFrame()
    {
        MeasureCarArea();
        Init();
    }

    /// <summary>Where the car is built.</summary>
    protected SceneObject CarOrigin => m_originTransform.Owner;

    /// <summary>The card as an opening leaves it: on the player's first part, whatever was chosen before.</summary>
    protected void ShowFirstPartOnCard()
    {
        if (m_profileData.GetEquipment(0).Data is [var first, ..])
            m_equipmentCard.Init(first);
    }

    /// <summary>Lifts a car just built at the car area onto the screen, at its size here, in place of the one shown.</summary>
    protected void ShowCar(SceneObject? car)
    {
        ClearGarage();
        ChangeObjectOrder.SetupObjectForUI(car, m_carScale);
        CurrPresetRootObject = car;
    }

    private SceneObject? LoadPreset(int presetIndex) =>
        GameFactory.PresetLoader.LoadPreset(0, presetIndex, CarOrigin, CarSides.LayerOf(ally: true));

    private Player? CurrentPlayer => CurrPresetRootObject is not null ? m_currentPlayer : null;

    private Preset CurrentPreset => m_profileData.GetCurrentPreset(0);

    private SceneObject? GameFactoryAlly()
    {
        SceneObject? car = null;
        GameFactory.LoadAllyPlayer(m_profileData.GetEquipment(0).CurPresetIndex, CarOrigin, ref car);
        return car;
    }

    private void FillToolbar()
    {
        foreach (var child in m_content.Children.ToList())
            child.DestroyNow();

        StartRoutine(PreviewMaker.IconsGenerator(
            m_profileData.GetEquipment(0).Data, m_uiPrefab, m_content, SetToolbarStep, cleanupUIDict: true));
    }

    /// <summary>One press of an arrow moves the row by one icon.</summary>
    private void SetToolbarStep()
    {
        m_scrollContentLayout.Rebuild();
        var cell = m_scrollContentLayout.CellSize.X + m_scrollContentLayout.Spacing.X;
        var travel = m_scrollContentLayout.Rect.SizeDelta.X - m_scrollRect.Viewport.Size.X;
        m_scrollRect.SetDeltaStep(travel > 0 ? Math.Min(cell / travel, 1) : 1);
    }

    private static void Filter(bool flag, EquipmentType type)
    {
        if (flag)
            GameDatabase.Instance.SetEquipmentVisible(type);
        else
            GameDatabase.Instance.ShowAllEquipment();
    }

    private void OnGameStateChanged(EGameType gameType) => m_profileData = SmartProfile;

    private void OnGarageLockedChanged(bool flag) => ListenToDrags(!flag);

    private void OnActivePresetChanged(int newPreset)
    {
        ShowCar(LoadPreset(newPreset));
        ChangeActivePresetColor(newPreset);
        UpdateSlotsViews();
        UpdateUIData();
    }

    /// <summary>The car's parts read their level from the player's own copy, so an upgrade changes the car's totals.</summary>
    private void OnEquipmentUpgraded(EquipmentVolatileData part) => UpdateUIData();

    private void Listen(bool on)
    {
        ListenToDrags(on && !m_profileData.GarageLocked);
        ProfileData.GarageLockedChanged -= OnGarageLockedChanged;
        EquipmentPlayerData.DataChangedAction -= OnEquipmentUpgraded;
        EventManager.ActivePresetChangedEvent -= OnActivePresetChanged;
        EventManager.ReturnEquipmentEvent -= OnEquipmentReturned;
        EventManager.AddEquipmentEvent -= OnEquipmentAdded;
        MainManager.GameStateChanged -= OnGameStateChanged;
        m_backButton.Clicked -= OpenMainMenu;
        m_bodiesToggle.Changed -= OnBodiesToggle;
        m_wheelsToggle.Changed -= OnWheelsToggle;
        m_weaponsToggle.Changed -= OnWeaponsToggle;
        m_gadgetsToggle.Changed -= OnGadgetsToggle;
        ListenToPresetButtons(false);
        if (!on)
            return;

        ProfileData.GarageLockedChanged += OnGarageLockedChanged;
        EquipmentPlayerData.DataChangedAction += OnEquipmentUpgraded;
        EventManager.ActivePresetChangedEvent += OnActivePresetChanged;
        EventManager.ReturnEquipmentEvent += OnEquipmentReturned;
        EventManager.AddEquipmentEvent += OnEquipmentAdded;
        MainManager.GameStateChanged += OnGameStateChanged;
        m_backButton.Clicked += OpenMainMenu;
        m_bodiesToggle.Changed += OnBodiesToggle;
        m_wheelsToggle.Changed += OnWheelsToggle;
        m_weaponsToggle.Changed += OnWeaponsToggle;
        m_gadgetsToggle.Changed += OnGadgetsToggle;
        ListenToPresetButtons(true);
    }

    private void ListenToPresetButtons(bool on)
    {
        if (m_presetHandlers.Count == 0)
            m_presetHandlers.AddRange(m_presetButtons.Select((_, index) => (Action)(() => ChangePreset(index))));

        foreach (var (button, handler) in m_presetButtons.Zip(m_presetHandlers))
        {
            button.Clicked -= handler;
            if (on)
                button.Clicked += handler;
        }
    }

    private void ListenToDrags(bool on)
    {
        EventManager.BeginDragEquipmentEvent -= OnBeginDragFromToolbar;
        EventManager.DragEquipmentEvent -= OnDragFromToolbar;
        EventManager.EndDragEquipmentEvent -= OnEndDragFromToolbar;
        if (!on)
            return;

        EventManager.BeginDragEquipmentEvent += OnBeginDragFromToolbar;
        EventManager.DragEquipmentEvent += OnDragFromToolbar;
        EventManager.EndDragEquipmentEvent += OnEndDragFromToolbar;
    }

    /// <summary>The car area's own rectangle, moved to where the screen's camera shows its origin.</summary>
    private void MeasureCarArea()
    {
        var origin = ViewCamera.WorldToScreen(m_originTransform.Owner.Position);
        var area = m_originTransform.Area;
        m_originRect = new Box(area.Min + origin, area.Max + origin);
    }
}
