using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

/// <summary>The hub over the city: it leads to the betting modes, resumes an unfinished one, and toggles building.</summary>
public sealed partial class EverboutStartMenu : UIScreen
{
    private const string CanBuildParameter = "Active";
    private const string BuildingParameter = "Pressed";

    /// <summary>Checked in order when the hub opens.</summary>
    [Wired] private List<TutorialMarkerSO> m_tutorialMarkerList = [];

    [Wired] private Button m_mode1Btn = null!;

    /// <summary>Toggles the city's building mode.</summary>
    [Wired] private Button m_cityBtn = null!;

    [Wired] private Animator m_buildButtonAnimator = null!;

    /// <summary>Lets Esc press the build button while it reads DONE.</summary>
    [Wired] private BackControl m_cityDoneControl = null!;

    /// <summary>The settings button.</summary>
    [Wired] private Button m_toMainMenuBtn = null!;

    /// <summary>The bar behind the mode buttons.</summary>
    [Wired] private SceneObject m_modeBar = null!;

    private City m_city = null!;
    private SceneObject? m_mainMenuThemeObject;
    private bool m_cityShowed;

    public Button SettingsButton => m_toMainMenuBtn;

    /// <summary>Whether the city is in its building mode.</summary>
    public bool CityShowed
    {
        get => m_cityShowed;
        set
        {
            m_cityShowed = value;
            m_buildButtonAnimator.SetBool(BuildingParameter, value);
            m_cityDoneControl.Enabled = value;
        }
    }

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    /// <summary>The opening may leave for another screen at once, so it waits until the hub is wholly active.</summary>
    public override void Open()
    {
        var wasOpen = Owner.Active;
        base.Open();
        if (!wasOpen)
            RunOpening();
    }

    public override void Close()
    {
        base.Close();
        ShowCityBuildingMode(showFlag: false, forceStupidMode: true);
    }

    public void ShowCityBuildingMode(bool showFlag, bool forceStupidMode)
    {
        if (showFlag)
            m_city.ShowBuildingMode();
        else
            m_city.HideBuildingMode(forceStupidMode);

        CityShowed = showFlag;
    }

    public void UpdateCityBuildButton() => m_buildButtonAnimator.SetBool(CanBuildParameter, m_city.CanBuildSomething);

    /// <summary>
    /// Starts the tutorial's fight between two saved cars, with the bet on the right one. It leaves at once, as the hub does
    /// for an unfinished mode, so that a new player's first start shows no frame of the city before the fight.
    /// </summary>
    public void ShowFirstBattle(string leftPresetFilename, string rightPresetFilename)
    {
        var left = GameFactory.LoadPresetFromFile(GameConstants.PresetsPath + leftPresetFilename);
        var right = GameFactory.LoadPresetFromFile(GameConstants.PresetsPath + rightPresetFilename);

        var profile = MainManager.CurrentProfile;
        (profile.AllyPresetIdx, profile.EnemyPresetIdx) = (PresetSlots.Ally, PresetSlots.Enemy);
        profile.SetPreset(0, profile.AllyPresetIdx, left);
        profile.SetPreset(0, profile.EnemyPresetIdx, right);

        MainManager.Instance.BattleField.SetWallsVisible(true);
        Player.ModeTutorialData.Bet.Guess = BetInfo.BetChoice.RightWin;
        Player.GameMode = EGameMode.ModeTutorial;
        LeaveFor(EGameScreen.BattleMenu);
    }

    public bool TutorialsShown(out int index) => TutorialManager.Instance.TutorialsShown(m_tutorialMarkerList, out index);

    protected override void OnCreate()
    {
        m_city = MainManager.Instance.City!;
        m_mainMenuThemeObject = Scene.Find<MainThemeBackground>()?.Owner;
        m_timerObject.Active = IsAvailableMode2;
    }

    protected override void OnEnable()
    {
        m_mode1Btn.Clicked += OnMode1ButonClick;
        m_mode2Btn.Clicked += OnMode2ButonClick;
        m_mode3Btn.Clicked += OnMode3ButonClick;
        EveryTapOn(m_mode2Btn) += OnMode2Click;
        EveryTapOn(m_mode3Btn) += OnMode3Click;
        m_cityBtn.Clicked += OnCityButton;
        m_toMainMenuBtn.Clicked += OnMainMenuButtonClick;
        m_city.OnCityShown += OnCityShown;
        m_city.OnCityHidden += OnCityHidden;
        EquipmentPlayerData.SoftMoneyCountChanged += OnSoftMoneyChanged;
    }

    protected override void OnFirstFrame() => UpdateCityBuildButton();

    protected override void OnDisable()
    {
        m_mode1Btn.Clicked -= OnMode1ButonClick;
        m_mode2Btn.Clicked -= OnMode2ButonClick;
        m_mode3Btn.Clicked -= OnMode3ButonClick;
        EveryTapOn(m_mode2Btn) -= OnMode2Click;
        EveryTapOn(m_mode3Btn) -= OnMode3Click;
        m_cityBtn.Clicked -= OnCityButton;
        m_toMainMenuBtn.Clicked = null;
        m_city.OnCityShown -= OnCityShown;
        m_city.OnCityHidden -= OnCityHidden;
        EquipmentPlayerData.SoftMoneyCountChanged -= OnSoftMoneyChanged;

        // The city may have gone first, when the scene is being unloaded.
        if (m_city.IsAlive())
            m_city.SetCarsVisible(false);
    }

    /// <summary>Also those that a locked button ignores.</summary>
    private static ref Action<PointerEvent>? EveryTapOn(Button button) => ref button.Owner.Require<ClickDetector>().ClickAction;

    private static void PayWaitingRewards()
    {
        Player.PayResult();
        Player.ResultData = new ResultData();
    }

    /// <summary>
    /// A locked mode's explanation. It is not asked for while another step is shown or due: a tap that beats a step's
    /// shade, just after a start, would otherwise make two steps hold at once.
    /// </summary>
    private static void FireMarker(TutorialMarkerSO? marker)
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial.CurrentShownStepId >= 0 || tutorial.ConditionsManager.CheckConditions() is not null)
            return;

        if (marker is not null)
            tutorial.FireMarkerEvent(marker);

        tutorial.CheckConditions();
    }

    private void RunOpening()
    {
        MainManager.Instance.BattleField.SetWallsVisible(false);
        m_mainMenuThemeObject?.Active = true;
        MainManager.Instance.HideArenas();

        m_timerStarted = false;
        CheckModeButtons();
        UpdateCityBuildButton();
        m_city.SetCarsVisible(true);
        ShowCityBuildingMode(CityShowed, forceStupidMode: false);

        if (TutorialManager.Instance.FirePendingMarker(m_tutorialMarkerList))
            return;

        MainManager.CurrentProfile.FirstRun = false;
        MainManager.Instance.GameType = EGameType.Everbout;
        Resume();

        if (Owner.Active)
            StartRoutine(CommonCoroutines.WaitOneFrame(TutorialManager.Instance.CheckConditions));
    }

    private void Resume()
    {
        // A Survival fight was the last thing under way, whatever the betting mode.
        if (MainManager.CurrentProfile.SurvivalFightUnderWay)
        {
            LeaveFor(EGameScreen.SurvivalMainMenu, EGameType.Survival);
            return;
        }

        switch (Player.GameMode)
        {
            case EGameMode.Mode3 when Player.Mode3Data.Bought:
                LeaveFor(EGameScreen.BetMode3);
                break;
            case EGameMode.Mode3:
                OnMode3ButonClick();
                break;

            // A bet placed goes on into its fight, and a decided one's prize waits in the shared reward record, which another
            // mode would empty.
            case EGameMode.Mode2 when Player.Mode2Data.BetInfo is not { Guess: BetInfo.BetChoice.None, Result: BetInfo.BetChoice.None }:
                LeaveFor(EGameScreen.BetMode2);
                break;
            // The tutorial's room, entered just before the game closed, has its tournament waiting though the mode was not
            // yet set, and the tutorial has no step that would lead back to it.
            case EGameMode.Mode1:
            case EGameMode.None when Player.Mode1Data.ActiveRoomId != Mode1Data.NoRoom && !MainManager.Instance.MainTutorialCompleted():
                OnMode1ButonClick();
                break;
            case EGameMode.None:
                PayWaitingRewards();
                break;
        }
    }

    private void CheckModeButtons()
    {
        SetUnlocked(m_mode2Btn, m_mode2Padlock, IsAvailableMode2);
        SetUnlocked(m_mode3Btn, m_mode3Padlock, IsAvailableMode3);
        if (m_mode2Btn.Interactable)
            ProcessMode2ButtonState();

        static void SetUnlocked(Button button, SceneObject padlock, bool unlocked) =>
            (button.Interactable, padlock.Active) = (unlocked, !unlocked);
    }

    private void OnMode1ButonClick() => EnterMode(EGameScreen.BetMode1);

    private void EnterMode(EGameScreen screen)
    {
        m_city.HidePopup();
        LeaveFor(screen);
        MainManager.CurrentProfile.SessionData.ShowLastCheck = true;
    }

    private void LeaveFor(EGameScreen screen, EGameType gameType = EGameType.Everbout)
    {
        m_mainMenuThemeObject?.Active = false;
        MainManager.Instance.ShowRandomArena();
        MainManager.Instance.GameType = gameType;
        OpenScreen(screen, isClosePrevious: true);
    }

    private void OnMainMenuButtonClick() =>
        SettingsUiAlert.Show(() =>
        {
            m_city.HideBuildingMode(false);
            OpenPreviousScreen(EGameScreen.MainMenu);
        });

    private void OnSoftMoneyChanged(double value) => UpdateCityBuildButton();

    /// <summary>The building controls stand on the road, so the traffic makes way for them.</summary>
    private void OnCityButton()
    {
        ShowCityBuildingMode(!CityShowed, forceStupidMode: false);
        m_city.SetCarsVisible(!CityShowed);
    }

    private void OnCityShown()
    {
        ShowModeButtons(false);
        if (MainManager.Instance.MainTutorialCompleted())
            AdsManager.Instance.HideBanner();
    }

    private void OnCityHidden()
    {
        ShowModeButtons(true);
        CheckModeButtons();
        UpdateCityBuildButton();
        if (MainManager.Instance.MainTutorialCompleted())
            AdsManager.Instance.ShowBanner();
    }

    private void ShowModeButtons(bool visible) =>
        m_modeBar.Active = m_mode1Btn.Owner.Active = m_mode2Btn.Owner.Active = m_mode3Btn.Owner.Active = visible;
}
