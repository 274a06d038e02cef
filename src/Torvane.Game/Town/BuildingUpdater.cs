using System.Diagnostics.CodeAnalysis;
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Town;

/// <summary>One building slot of the city: its building earns into a pool, and in building mode it sells the next step.</summary>
public sealed partial class BuildingUpdater : Component
{
    private const string BuildingTag = "Building";
    private const int NoBuilding = -1;

    private static readonly PerRun<Action<int>?> s_buttonPressedAction = new();
    private static readonly PerRun<Action<int>?> s_tryShowPopupAction = new();

    /// <summary>The building that stands, or can be built, here.</summary>
    [Wired] private BuildingSO m_buildingData = null!;

    /// <summary>Everything that the slot shows.</summary>
    [Wired] private SceneObject m_visualStuff = null!;

    /// <summary>The controls; active in building mode.</summary>
    [Wired] private SceneObject m_root = null!;

    /// <summary>The popup that all slots share.</summary>
    [Wired] private BuildingPopup m_buildingPopup = null!;

    // Kept from the activation: the buildings go on earning for this profile while the sandbox uses another.
    private ProfileData m_profileData = null!;
    private EquipmentPlayerData m_eqPlayerData = null!;
    private BuildingInfo? m_buildingProfileData;

    /// <summary>A slot's button was pressed; it passes its building's id.</summary>
    public static ref Action<int>? ButtonPressedAction => ref s_buttonPressedAction.Value;

    /// <summary>A slot was tapped in building mode; it passes its building's id, or -1 when no popup opened.</summary>
    public static ref Action<int>? TryShowPopupAction => ref s_tryShowPopupAction.Value;

    public BuildingSO BuildingData => m_buildingData;

    [MemberNotNullWhen(true, nameof(m_buildingProfileData))]
    public bool IsBuild => m_buildingProfileData is not null;

    private BuildingInfo Record => m_buildingProfileData ?? throw new InvalidOperationException($"{this} is not built.");

    private LevelInfo CurrentLevel => m_buildingData.Levels[Record.Level - 1];

    public int GetSumOfSubLevels() => Record.GetSumOfSubLevels(m_buildingData);

    public void ShowAll()
    {
        m_visualStuff.Active = true;
        ShowUI();
    }

    public void HideAll()
    {
        m_visualStuff.Active = false;
        UpdateRevenueProgress();
    }

    /// <summary>Leaves a building that stands in view, without its controls.</summary>
    public void HideAllSmart()
    {
        m_visualStuff.Active = IsBuild;
        HideUISmart();
        UpdateRevenueProgress();
    }

    public void ShowUI()
    {
        m_root.Active = true;
        UpdateUI();
    }

    public void HideUI() => m_root.Active = false;

    public void ShowUISmart()
    {
        if (IsBuild)
            ShowUI();
    }

    public void HideUISmart()
    {
        if (IsBuild)
            HideUI();
    }

    public void HidePopup() => m_buildingPopup.HidePopup();

    public void ForceUpdateUI() => UpdateUI();

    /// <summary>A finished building needs nothing beyond its button's mark.</summary>
    public void OnComplete()
    {
    }

    protected override void OnEnable()
    {
        m_profileData = MainManager.CurrentProfile;
        m_eqPlayerData = MainManager.CurrentPlayer;
        TakeRecord();

        foreach (var item in ActionButtons)
            item.Button.Clicked += OnBuildButton;

        m_revenueClickDetector.ClickAction += OnBuildingClick;
        EquipmentPlayerData.SoftMoneyCountChanged += OnSoftMoneyChanged;
        ButtonPressedAction += OnBuildButtonPressed;
        CityProfileData.BuildingAddedAction += OnBuildingAdded;
        UIScreen.ScreenChanged += OnScreenChanged;
    }

    protected override void OnFirstFrame()
    {
        ButtonState = GetButtonState();
        if (IsBuild)
            StartTimer();
        else
            UpdateBuildingObject(EButtonState.Build);

        UpdateUI();
    }

    protected override void OnDisable()
    {
        foreach (var item in ActionButtons)
            item.Button.Clicked -= OnBuildButton;

        m_revenueClickDetector.ClickAction -= OnBuildingClick;
        EquipmentPlayerData.SoftMoneyCountChanged -= OnSoftMoneyChanged;
        ButtonPressedAction -= OnBuildButtonPressed;
        CityProfileData.BuildingAddedAction -= OnBuildingAdded;
        UIScreen.ScreenChanged -= OnScreenChanged;
    }

    private void TakeRecord() => m_buildingProfileData = m_eqPlayerData.CityData.GetBuildingInfo(m_buildingData.Id);

    private void OnSoftMoneyChanged(double amount) => UpdateUI();

    private void OnBuildingAdded(int id)
    {
        if (id == m_buildingData.Id)
        {
            // Whoever added it, the slot must not go on offering to build it.
            TakeRecord();
            ButtonState = GetButtonState();
            StartTimer();
            m_buildingPopup.UpdatePopup();
        }

        UpdateUI();
    }

    private void OnBuildingClick(PointerEvent pointer)
    {
        if (!m_root.Active)
        {
            CollectRevenue();
            return;
        }

        var opensPopup = IsBuild && pointer.HitObject?.Tag == BuildingTag;
        if (opensPopup)
            m_buildingPopup.ShowPopup(Owner, m_buildingData, Record);

        TryShowPopupAction.SafeInvoke(opensPopup ? m_buildingData.Id : NoBuilding);
    }
}
