using Torvane.Engine;
using Torvane.Engine.Audio;
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Timing;
using Torvane.Game.Economy;
using Torvane.Game.Economy.Analytics;
using Torvane.Game.Fights;
using Torvane.Game.Fights.Arena;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Frame;

/// <summary>The spine of the running game: start-up, the profile in use, and saving on pause, quit and teardown.</summary>
public sealed partial class MainManager : SingletonGameObject<MainManager>
{
    private const string MainCameraName = "Main Camera";
    private const string SaveFailedKey = "SaveFailedNotice";
    private const string SaveRestoredKey = "SaveRestoredNotice";
    private const string SaveLostKey = "SaveLostNotice";
    private const string SaveKeptKey = "SaveKeptNotice";
    private const string OkKey = "PopupOk";

    private static readonly PerRun<Action<EGameType>?> s_gameStateChanged = new();
    private static readonly PerRun<Action?> s_worldDestroyed = new();

    [Wired] private ArenaSpawner m_arenaSpawnerPrefab = null!;

    private EGameType m_gameType;
    private ArenaSpawner? m_arenaSpawner;
    private Camera? m_mainCamera;
    private bool m_isInBackground;
    private bool m_toldSaveFailed;

    public static ref Action<EGameType>? GameStateChanged => ref s_gameStateChanged.Value;

    /// <summary>Raised by <see cref="DestroyWorld"/>, before the manager is torn down.</summary>
    public static ref Action? OnWorldDestroyed => ref s_worldDestroyed.Value;

    /// <summary>Setting it raises <see cref="GameStateChanged"/>, also when it does not change.</summary>
    public EGameType GameType
    {
        get => m_gameType;
        set
        {
            m_gameType = value;
            GameStateChanged.SafeInvoke(value);
        }
    }

    /// <summary>Set by the main scene's fight controller as it is created.</summary>
    public Battle Battle { get; set; } = null!;

    public BattleField BattleField { get; set; } = null!;

    public RewardsManager RewardsManager { get; private set; } = null!;

    public bool MainSceneLoaded { get; private set; }

    /// <summary>The camera of the arena and the city.</summary>
    public Camera MainCamera => m_mainCamera.IsAlive() ? m_mainCamera : m_mainCamera = Scene.Find(MainCameraName)!.Require<Camera>();

    /// <summary>Runs once, when the objects of the first scene exist and before their first frame.</summary>
    public static void Initialize()
    {
        TutorialManager.InitInstance();
        InitInstance();
        AdsManager.InitInstance();
        GameDatabase.InitInstance();
        Platform.Device.ScreenMaySleep = false;
        Platform.Translations.OnlineUpdates = false;
    }

    /// <summary>Tears the manager down at the end of the frame; the next request starts a new one.</summary>
    public static void DestroyWorld()
    {
        OnWorldDestroyed.SafeInvoke();
        TryInstance?.Owner.Destroy();
    }

    /// <summary>Tells the analytics services how far a profile has come.</summary>
    public static void ReportTotals(ProfileData profile)
    {
        var city = profile.GetPlayer(0).EqPlayerData.CityData;
        StatisticsManager.Instance.TrackProfileChanges(
            city.BuildingsCount, city.BuildingsUpgradesCount, profile.TotalGamesPlayed, profile.TotalGamesWins, EStatisticFlags.ALL);
    }

    public void InstantiateNecessaryObjects()
    {
        m_city = Scene.Find<Town.City>();
        if (!m_arenaSpawner.IsAlive())
            m_arenaSpawner = m_arenaSpawnerPrefab.Instantiate();
    }

    public void ShowRandomArena() => m_arenaSpawner!.SpawnRandomArena();

    public void HideArenas() => ArenaSpawner.ClearArena();

    protected override void Init()
    {
        base.Init();
        UIScreen.ScreenChanged += OnScreenChanged;
        if (Scene.ActiveName == NextSceneLoader.MainScene)
            InstantiateNecessaryObjects();

        Scene.Loaded += OnSceneLoaded;
        Platform.Preferences.Refused += OnSaveFailed;
        PreInit();
        AudioOutput.MasterVolume = GetProfileSmart().Data.GameSettingsData.Sound ? 1 : 0;
    }

    protected override void DeInit()
    {
        base.DeInit();
        UIScreen.ScreenChanged -= OnScreenChanged;
        Platform.Preferences.Refused -= OnSaveFailed;
        GetProfileSmart().Data.SessionData = new SessionProfileData();
        MyProfile.SaveAll();
        Scene.Loaded -= OnSceneLoaded;
    }

    protected override void OnPause(bool paused)
    {
        m_isInBackground = paused;
        Platform.Adverts.SetPaused(paused);

        // A scene that has only just loaded counts the absence by itself, a frame later.
        if (paused)
            SaveAsLastOnline();
        else if (MainSceneLoaded ? m_isAbsenceCounted : Scene.ActiveName == NextSceneLoader.MainScene)
            ApplyOfflineRevenue();
    }

    protected override void OnQuit()
    {
        Platform.Preferences.Refused -= OnSaveFailed;

        // A game that is closed while minimised has been away since it was minimised.
        if (m_isInBackground)
            MyProfile.SaveAll();
        else
            SaveAsLastOnline();
    }

    /// <summary>Told once a run, so that the player knows that progress is not being kept, without a popup at every save.</summary>
    private void OnSaveFailed()
    {
        if (m_toldSaveFailed || !MainSceneLoaded)
            return;

        m_toldSaveFailed = true;
        var texts = Platform.Translations;
        YesAlertController.ShowNotice(texts.Translate(SaveFailedKey), texts.Translate(OkKey));
    }

    /// <summary>Told once a run, so that the player knows why progress went back and where the damaged copies are.</summary>
    private static void TellSaveDamage()
    {
        if (MyProfile.TakeDamage() is not { } damage)
            return;

        var texts = Platform.Translations;
        var message = texts.Translate(damage.StartedAnew ? SaveLostKey : SaveRestoredKey);
        if (damage.KeptAs.Count > 0)
            message += "\n" + string.Format(texts.Translate(SaveKeptKey), Platform.Preferences.Folder, string.Join(", ", damage.KeptAs));

        YesAlertController.ShowNotice(message, texts.Translate(OkKey));
    }

    private static void PreInitAds()
    {
        Platform.Adverts.Start(Platform.Settings["AdvertAppKey"], [AdvertUnits.RewardedVideo, AdvertUnits.Interstitial, AdvertUnits.Banner]);
        Platform.Adverts.CheckIntegration();
        Platform.Adverts.LoadInterstitial();
    }

    private static void PreInitStatistics()
    {
        var profile = MyProfile.GetProfile(ProfileType.Everbout)!.Data;
        StatisticsManager.Init();
        ReportTotals(profile);
        StatisticsManager.Instance.TrackAppLaunch(profile.FirstRun, EStatisticFlags.ALL);
    }

    private void PreInit()
    {
        Platform.Device.FrameRateCap = GameConstants.DesiredFPS;
        PreInitAds();
        PreInitRewardsManager();
        PreInitProfile();
        PreInitStatistics();
    }

    private void PreInitRewardsManager()
    {
        RewardsManager = new RewardsManager();
        RewardsManager.Init();
    }

    private void OnSceneLoaded(string scene)
    {
        if (scene != NextSceneLoader.MainScene)
            return;

        MainSceneLoaded = true;
        InstantiateNecessaryObjects();
        StartRoutine(CommonCoroutines.WaitOneFrame(ApplyOfflineRevenue));
        AdsManager.Instance.LoadBanner(BannerSize.Standard, BannerPosition.Bottom, hideAutomatically: true);
    }

    private void OnScreenChanged(EGameScreen newScreen)
    {
        // At the first screen, so that it stands over what the player sees and not over the privacy notice.
        TellSaveDamage();
        if (!MainTutorialCompleted())
            return;

        if (newScreen is EGameScreen.EverboutStartMenu or EGameScreen.BattleMenu)
            AdsManager.Instance.ShowBanner();
        else
            AdsManager.Instance.HideBanner();
    }

    /// <summary>
    /// Saves with now as the last moment online. A save that kept an older moment would, after a crash, have the absence
    /// since then paid a second time.
    /// </summary>
    public void SaveAsOnlineNow()
    {
        if (m_isAbsenceCounted)
            GetProfileSmart().Data.StampOnline(Timestamp.Now);

        m_savedAt = Time.Real;
        MyProfile.SaveAll();
    }

    /// <summary>An offer left unanswered is taken as refused, which saves too.</summary>
    private void SaveAsLastOnline()
    {
        if (m_yesnoAlert.IsAlive())
            OnCancel();
        else
            SaveAsOnlineNow();
    }
}
