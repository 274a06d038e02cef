using Torvane.Engine.Audio;
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Input;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Effects;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Game.Utils;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Game.Fights.Screens;

/// <summary>The battle screen: starts the fight as the game type asks, and shows health, the bet and the outcome.</summary>
public sealed partial class GamePlayPanel : UIScreen
{
    /// <summary>How long a start waits for both cars to be built.</summary>
    private const float StartTimeoutSeconds = 4;

    private const string WinKey = "BattleWin";
    private const string LeftWonKey = "BetLeft";
    private const string RightWonKey = "BetRight";

    [Wired] private Image m_playerHealthBar = null!;
    [Wired] private Image m_enemyHealthBar = null!;
    [Wired] private Label m_playerHealthText = null!;
    [Wired] private Label m_enemyHealthText = null!;

    /// <summary>Damage per second.</summary>
    [Wired] private Label m_playerAttackModifierText = null!;

    [Wired] private Label m_enemyAttackModifierText = null!;

    /// <summary>Marks the car that the player bet on.</summary>
    [Wired] private SceneObject m_selectCarObjectLeft = null!;

    [Wired] private SceneObject m_selectCarObjectRight = null!;

    /// <summary>The banners, which animate and sound when they become active.</summary>
    [Wired] private SceneObject m_winObject = null!;

    [Wired] private SceneObject m_looseObject = null!;

    /// <summary>The win banner's words. The opening fight, which has no bet of the player's, says which side won.</summary>
    [Wired] private Label m_winText = null!;

    /// <summary>What the player taps to start the tutorial fight.</summary>
    [Wired] private ClickDetector m_tutorialObject = null!;

    /// <summary>Its own position is out of sight: the light waits there until it has a car to follow.</summary>
    [Wired] private ObjectFollower m_betLightPrefab = null!;

    [Wired] private Button m_quitBtn = null!;
    [Wired] private AudioSource m_startSound = null!;

    private ObjectFollower? m_betLight;
    private bool m_quitBtnClicked;

    private static Battle Battle => MainManager.Instance.Battle;

    private static EGameType GameType => MainManager.Instance.GameType;

    private static bool TutorialMode => TutorialManager.Instance.TutorialMode;

    /// <summary>Survival shares its profile with the betting modes, but none of their bets rides on its fights.</summary>
    private static BetInfo? CurrentBet => GameType == EGameType.Survival ? null : Battle.GetCurrentBetInfo();

    public override void Open()
    {
        m_quitBtn.Owner.Active = m_quitBtnClicked = false;
        base.Open();
        PrepareBetLight();

        if (TutorialMode)
            Battle.Init();
        else if (GameType is EGameType.Everbout or EGameType.Survival)
            TryStartBattle();
        else if (IsSandbox)
            SetupSandboxCars();
    }

    public override void Close()
    {
        base.Close();
        m_betLight?.Owner.Active = false;
    }

    public void StartBattle()
    {
        Battle.StartBattle();
        if (TutorialMode || IsSandbox || CurrentBet is not { } bet)
            return;

        m_betLight?.ObjectToFollow = bet.Guess == BetChoice.LeftWin ? Battle.AllyPlayerTransform : Battle.EnemyPlayerTransform;
        MarkBet(bet.Guess);
    }

    /// <summary>Gives up the fight, once for each opening of the screen.</summary>
    public void QuitBattle()
    {
        if (m_quitBtnClicked)
            return;

        m_quitBtnClicked = true;
        Battle.DoLoseBattle();
    }

    protected override void OnCreate()
    {
        m_quitBtn.Clicked += QuitBattle;
        m_tutorialObject.ClickAction += OnTutObjectClick;
        WireSandboxButtons();
    }

    protected override void OnEnable()
    {
        Player.TakeDamageEvent += ShowHealth;
        Player.PlayerInitEvent += OnPlayerInit;
        Battle.BattleInitAction += OnBattleInit;
        Battle.BattleStartedAction += OnBattleStarted;
        Battle.BattleOverAction += OnBattleOver;

        m_debugElements.Active = m_tapToStartButton.Owner.Active = IsSandbox;
        m_tapToStartButton.Interactable = true;
        m_tutorialObject.Owner.Active = TutorialMode;
        MarkBet(BetChoice.None);
        HideBanners();
    }

    protected override void OnDisable()
    {
        Player.TakeDamageEvent -= ShowHealth;
        Player.PlayerInitEvent -= OnPlayerInit;
        Battle.BattleInitAction -= OnBattleInit;
        Battle.BattleStartedAction -= OnBattleStarted;
        Battle.BattleOverAction -= OnBattleOver;
    }

    private void PrepareBetLight()
    {
        if (CurrentBet is not null && m_betLight is null)
            m_betLight = CreateBetLight();

        if (m_betLight is null)
            return;

        m_betLight.ObjectToFollow = null;
        m_betLight.Owner.Position = m_betLightPrefab.Owner.LocalPosition;
        m_betLight.Owner.Active = true;
    }

    /// <summary>Its motes are already spread when it first shows.</summary>
    private ObjectFollower CreateBetLight()
    {
        var light = m_betLightPrefab.Instantiate();
        if (light.Owner.GetInTree<Particles>() is { } motes)
        {
            motes.Prewarm = true;
            motes.Clear();
            motes.Play();
        }

        return light;
    }

    private void TryStartBattle()
    {
        Battle.Init();
        TryStartBattleAlt();
    }

    /// <summary>Starts as soon as the cars that were asked for stand ready.</summary>
    private void TryStartBattleAlt() => StartRoutine(CommonCoroutines.WaitUntil(
        () => Battle.BattleState == EBattleState.WaitForPlayer, OnCarsReady, OnCarsMissing, StartTimeoutSeconds));

    private void OnCarsReady()
    {
        m_tapToStartButton.Interactable = true;
        StartBattle();
    }

    private void OnCarsMissing()
    {
        m_tapToStartButton.Interactable = true;
        Log.Error("Не могу стартовать бой т.к. бой не инициализирован");
    }

    private void OnTutObjectClick(PointerEvent pointer)
    {
        if (GameType == EGameType.Everbout)
            TryStartBattleAlt();
        else if (IsSandbox)
            SetupSandboxCars();

        // Only hidden: the screen is pooled, and may open for another tutorial fight.
        m_tutorialObject.Owner.Active = false;
    }

    private void OnPlayerInit(Player player) => ShowCar(player.Ally, player);

    private void OnBattleInit()
    {
        m_tapToStartButton.Owner.Active = IsSandbox;
        HideBanners();
    }

    private void OnBattleStarted()
    {
        m_tapToStartButton.Owner.Active = false;
        m_startSound.Play();
    }

    private void OnBattleOver(bool allyWinner)
    {
        var result = allyWinner ? BetChoice.LeftWin : BetChoice.RightWin;
        var won = CurrentBet is { } bet ? TutorialManager.Instance.TutorialBattle || bet.Guess == result : allyWinner;
        var isOpeningFight = MainManager.CurrentPlayer.GameMode == EGameMode.ModeTutorial;
        m_winText.Text = Platform.Translations.Translate(isOpeningFight ? (allyWinner ? LeftWonKey : RightWonKey) : WinKey);
        m_winObject.Active = won;
        m_looseObject.Active = !won;
    }

    private void ShowCar(bool ally, Player? car)
    {
        (ally ? m_playerHealthBar : m_enemyHealthBar).Fill = car is null ? 0 : 1;
        PlayersStatsBarUI.SetupPlayerUiData(
            car, ally ? m_playerHealthText : m_enemyHealthText, ally ? m_playerAttackModifierText : m_enemyAttackModifierText);
    }

    private void ShowHealth(bool ally, float curHP, float maxHP)
    {
        (ally ? m_playerHealthBar : m_enemyHealthBar).Fill = maxHP > 0 ? curHP / maxHP : 0;
        (ally ? m_playerHealthText : m_enemyHealthText).Text = $"{(int)curHP}";
    }

    private void MarkBet(BetChoice guess)
    {
        m_selectCarObjectLeft.Active = guess == BetChoice.LeftWin;
        m_selectCarObjectRight.Active = guess == BetChoice.RightWin;
    }

    private void HideBanners() => m_winObject.Active = m_looseObject.Active = false;
}
