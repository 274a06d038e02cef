using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Arena;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Game.Betting;

/// <summary>
/// The tournament screen. It keeps nothing of its own: each opening works out from the profile where the tournament stands,
/// so a return from a fight and a restart of the game are the same thing.
/// </summary>
public sealed partial class EverboutMainMenu : BetScreen
{
    [Wired] private Button m_backButton = null!;

    /// <summary>Opens the list of the bets so far.</summary>
    [Wired] private Button m_checkButton = null!;

    /// <summary>Opens the parts store.</summary>
    [Wired] private Button m_toGarageButton = null!;

    /// <summary>Asks before a tournament is abandoned.</summary>
    [Wired] private SceneObject m_backPopupPrefab = null!;

    [Wired] private BetCard m_betCard = null!;

    /// <summary>All that is needed to place a bet; hidden until there is one to place.</summary>
    [Wired] private SceneObject m_contentBetImageRoot = null!;

    /// <summary>The presets that the fight builds its cars from.</summary>
    [Wired] private int m_allyPresetIndex = PresetSlots.Ally;

    [Wired] private int m_enemyPresetIndex = PresetSlots.Enemy;

    private YesNoAlertController? m_backPopup;

    public bool FightButtonInteractable => true;

    private static ProfileData Profile => MainManager.CurrentProfile;

    private static EquipmentPlayerData PlayerData => MainManager.CurrentPlayer;

    private static Mode1Data Mode1 => PlayerData.Mode1Data;

    private static List<BetInfo> Bets => Mode1.Tournament.Bets;

    private static bool LastBetIsDecided => Bets is [.., { Result: not BetChoice.None }];

    public static RoomCardSO GetRoomReadOnlyData() => GameDatabase.Instance.GetRoomReadonlyData(Mode1.ActiveRoomId);

    /// <summary>Replaces the player's parts by the room's, which are all that its cars are built from.</summary>
    public static void GetStartLoot()
    {
        PlayerData.Data.Clear();
        foreach (var id in GetRoomReadOnlyData().PartGroup.EquipmentList)
            Profile.AddEquipment(0, GameDatabase.CreateRecord(GameFactory.GetEquipmentReadOnlyData(id)));
    }

    /// <summary>Sees to it that there is a pending bet while games remain.</summary>
    public static void UpdateBets()
    {
        if ((Bets.Count == 0 || LastBetIsDecided) && Bets.Count < GetRoomReadOnlyData().GamesCount)
            Bets.Add(new BetInfo());
    }

    public override void Open()
    {
        base.Open();
        m_contentBetImageRoot.Active = false;
    }

    public void OnBackButton()
    {
        if (IsBusy)
            return;

        m_backPopup = ShowLeaveConfirmation(m_backPopupPrefab, OnAgreeToBack, OnRefuseToBack);
    }

    /// <summary>Abandons the tournament. Its tickets stay spent.</summary>
    public void OnAgreeToBack()
    {
        HideBackPopup();
        Mode1.ClearVolatileData();
        PlayerData.ResultData = new ResultData();
        PlayerData.GameMode = EGameMode.None;
        OpenPreviousScreen(EGameScreen.BetMode1);
    }

    public void OnRefuseToBack() => HideBackPopup();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_backButton.Clicked += OnBackButton;
        m_checkButton.Clicked += OnCheckButton;
        m_toGarageButton.Clicked += OnGarageButton;
    }

    protected override void OnEnable()
    {
        BetResultWindow.CloseWindowAction += OnResultWindowClose;
        IsOpening = true;
        OpenFactory();
        StartRoutine(CommonCoroutines.WaitTwoFrames(ResumeTournament));
    }

    protected override void OnDisable()
    {
        BetResultWindow.CloseWindowAction -= OnResultWindowClose;
        CloseFactory();
    }

    protected override (SceneObject Ally, SceneObject Enemy) UiOriginsIn(SpawnPoints spawnPoints) =>
        (spawnPoints.AllySpawnUiPointMode1, spawnPoints.EnemySpawnUiPointMode1);

    protected override void TakeGuess(BetChoice guess)
    {
        Bets[^1].Guess = guess;
        UpdateUIData();
    }

    protected override void ShowStats()
    {
        if (AllyCar is { } ally && EnemyCar is { } enemy)
            m_betCard.SetPlayersObjects(ally, enemy);
    }

    /// <summary>Not while a bet is on its way: its fight would open over the store.</summary>
    private void OnGarageButton()
    {
        if (!isBet)
            OpenScreen(EGameScreen.PartStore, isClosePrevious: true);
    }

    private void ResumeTournament()
    {
        IsOpening = false;
        ShowProgress(true);
        MainManager.Instance.BattleField.SetWallsVisible(true);
        ProcessRewards(PlayerData);
        (Profile.AllyPresetIdx, Profile.EnemyPresetIdx) = (m_allyPresetIndex, m_enemyPresetIndex);
        if (GoOnWithLastBet() || FirePendingMarker())
            return;

        var isFirstFight = !Mode1.FirstGenerated;
        if (isFirstFight)
            BeginTournament();
        else if (LastBetIsDecided)
            BuildFreshPair();
        else
            LoadSavedPair();

        PlayerData.CheckForRewards = false;
        ReportMissingCars();
        UpdateBets();
        UpdateUIData();
        BeforeAndAfterBattleStuff(isFirstFight);
    }

    /// <summary>The tutorial's scripted fight is won whatever happens, also when it goes on after a restart.</summary>
    private bool GoOnWithLastBet()
    {
        var bet = Bets.LastOrDefault();
        if (IsAwaitingFight(bet) && TutorialManager.Instance.Active && !MainManager.Instance.MainTutorialCompleted())
            TutorialManager.Instance.TutorialBattle = true;

        return GoOnWithPlacedBet(bet);
    }

    private void BeginTournament()
    {
        GetStartLoot();
        Profile.DbgProfileData.AddEmptyRoomRecord(Mode1.ActiveRoomId);
        BuildFreshPair();
        Mode1.FirstGenerated = true;
    }

    private void ReportMissingCars()
    {
        if (AllyCar is null && !Profile.LastFightLoose)
            Log.Error("Player(ally) object was not created!");

        if (EnemyCar is null)
            Log.Error("Player(enemy) object was not created!");
    }

    /// <summary>Greets the player with the goal, the score so far or the prizes.</summary>
    private void BeforeAndAfterBattleStuff(bool isFirstFight)
    {
        HideCheckPopup();
        var room = GetRoomReadOnlyData();
        var isBackFromShop = !Profile.SessionData.ShowLastCheck;
        Profile.SessionData.ShowLastCheck = true;

        // A finished tournament has no bet to go back to, and only its popup can pay it.
        if (isBackFromShop && !LastBetIsDecided)
        {
            m_contentBetImageRoot.Active = true;
        }
        else if (isFirstFight)
        {
            m_contentBetImageRoot.Active = true;
            ShowRoundBetsInfo.Show(room.CorrectBidCountToWin, room.GamesCount);
        }
        else
        {
            ShowCheckAfterFight(room);
        }

        SetupCheckBet(Bets, room);
    }

    private void OnResultWindowClose()
    {
        UpdateUIData();
        Mode1.ClearVolatileData();
        HideBetLight();
    }

    private void HideBackPopup() => UIAlertController.HideAndForget(ref m_backPopup);
}
