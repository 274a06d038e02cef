using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Economy.Analytics;
using Torvane.Game.Fights.Arena;
using Torvane.Game.Fights.Screens;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Game.Betting;

/// <summary>
/// The Streak: a run of bets bought with tickets, whose bank grows with every bet. After a right bet the player bets on
/// or takes the bank; after a wrong one an advert may save the run once. Each opening works out from the profile where
/// the run stands, so a return from a fight, from the store and from a restart are the same thing.
/// </summary>
public sealed class BetMode3Panel : BetScreen
{
    private const string DoubleAdvertPlace = "Mode3 X2";
    private const string ContinueAdvertPlace = "Mode3 Continue playing";
    private const int FailedPopupSiblingIndex = 1;
    private const int DoubledBank = 2;

    /// <summary>Abandons the run, after asking.</summary>
    [Wired] private Button m_backButton = null!;

    [Wired] private Button m_claimButton = null!;
    [Wired] private SceneObject m_claimPanel = null!;

    /// <summary>The card that the two cars stand on.</summary>
    [Wired] private SceneObject m_cardObject = null!;

    /// <summary>The number of the bet to come.</summary>
    [Wired] private Label m_betsLenght = null!;

    [Wired] private Label m_bankCashText = null!;
    [Wired] private BetMode3ResultWindow m_betResultWindow = null!;

    /// <summary>Offers to save the run after a wrong bet.</summary>
    [Wired] private SceneObject m_failPopupPrefab = null!;

    /// <summary>Asks before the run is abandoned.</summary>
    [Wired] private SceneObject m_backPopupPrefab = null!;

    [Wired] private PlayersStatsBarUI m_playerStatsBarUI = null!;

    private ProfileData m_profileData = null!;
    private EquipmentPlayerData m_eqPlayerData = null!;
    private Mode3Data m_mode3Data = null!;
    private EBetButtonPressState m_betButtonState;
    private RoomCardSO? m_roomCardSO;
    private YesNoAlertController? m_confirmExitPopup;
    private YesNoAlertAdvancedController? m_failedBetPopup;

    public enum EBetButtonPressState
    {
        None = 0,
        LeftPressed = 1,
        RightPressed = 2,
    }

    /// <summary>Once a building has been raised to its second level.</summary>
    public bool IsAvailableMode3 => IsUnlocked(MainManager.CurrentPlayer.CityData);

    /// <summary>One bet a visit: the pressed side stays until the screen is opened again.</summary>
    public override bool IsBusy =>
        AdsManager.Instance.GetInterstitialState() == AdsManager.InterstitialState.Showing
        || IsOpening || m_betButtonState != EBetButtonPressState.None;

    private List<BetInfo> Bets => m_mode3Data.BetsMade;

    private double Bank => GameFormulas.CalcMode3Reward(Bets.Count, MainManager.Instance.City!.GetRevenuePerHour());

    public static bool IsUnlocked(CityProfileData city) => city.Buildings.Any(built => built.Level > 1);

    public override void Open()
    {
        base.Open();
        RefreshProfile();
        if (IsAvailableMode3)
        {
            m_eqPlayerData.GameMode = EGameMode.Mode3;
            return;
        }

        OpenPreviousScreen();
        UIAlertController.HideAndForget(ref m_confirmExitPopup);
        UIAlertController.HideAndForget(ref m_failedBetPopup);
    }

    public void RegenerateCars()
    {
        DestroyPair();
        m_roomCardSO = GameDatabase.Instance.GenerateRandomRoomLoot();
        BuildFreshPair();
    }

    public void RegenerateLastBet()
    {
        Bets[^1].Result = BetChoice.None;
        Bets[^1].Guess = BetChoice.None;
    }

    public void ClearData() => m_eqPlayerData.Mode3Data = m_mode3Data = new Mode3Data();

    public void OnBackButton()
    {
        if (IsBusy)
            return;

        m_confirmExitPopup = ShowLeaveConfirmation(m_backPopupPrefab, OnConfirmExit, OnRefuseExit);
    }

    /// <summary>
    /// Abandons the run. Its tickets stay spent. What its last right bet booked waits for the hub to pay it, but never more
    /// than the bank would pay now, and nothing while a lost bet withholds the bank.
    /// </summary>
    public void OnConfirmExit()
    {
        var result = m_eqPlayerData.ResultData;
        if (m_claimPanel.Active)
            result.SoftMoneyReward = Math.Min(result.SoftMoneyReward, Bank);
        else
            m_eqPlayerData.ResultData = new ResultData();

        ClearData();
        UIAlertController.HideAndForget(ref m_confirmExitPopup);
        m_eqPlayerData.GameMode = EGameMode.None;
        OpenPreviousScreen(EGameScreen.EverboutStartMenu);
    }

    public void OnRefuseExit() => UIAlertController.HideAndForget(ref m_confirmExitPopup);

    /// <summary>
    /// Takes the bank as it stands now; not while a bet is on its way to its fight, which would close the window. The run
    /// ends here, with the bank booked for the hub to pay, so that a restart neither offers the run again nor loses the bank.
    /// </summary>
    public void OnCheckClaim()
    {
        if (IsBusy)
            return;

        DestroyPair();
        ShowCard(false);
        var bank = Bank;
        EndRun();
        m_eqPlayerData.ResultData = new ResultData { SoftMoneyReward = bank };
        m_betResultWindow.Show(win: true, bank, () => LeaveRun(1), onClose: null, OnCheckWatchAd);
    }

    public void OnCheckWatchAd() =>
        AdsManager.Instance.ShowRewardedVideo(() =>
        {
            StatisticsManager.Instance.ShowAdsEvent(EAdType.Reward, DoubleAdvertPlace, EStatisticFlags.ALL);
            m_betResultWindow.Hide();
            LeaveRun(DoubledBank);
        });

    /// <summary>Saves the run for an advert: the lost bet stays in the bank, and the same cars are bet on again.</summary>
    public void OnContinuePlaying() =>
        AdsManager.Instance.ShowRewardedVideo(() =>
        {
            StatisticsManager.Instance.ShowAdsEvent(EAdType.Reward, ContinueAdvertPlace, EStatisticFlags.ALL);
            m_backButton.Owner.Active = true;
            UIAlertController.HideAndForget(ref m_failedBetPopup);
            ClearBetSelection();
            RegenerateLastBet();
            m_mode3Data.ContinueForAdUsed = true;
        });

    /// <summary>The run is over from here on, so that a restart cannot offer the refused continue again.</summary>
    public void OnRefuseContinuing()
    {
        EndRun();
        DestroyPair();
        ShowCard(false);
        m_betResultWindow.Show(win: false, 0, onClaim: null, () => LeaveRun(1), onWatchAd: null);
        UIAlertController.HideAndForget(ref m_failedBetPopup);
    }

    protected override void OnEnable()
    {
        m_betButtonState = EBetButtonPressState.None;
        IsOpening = true;
        m_backButton.Clicked += OnBackButton;
        m_claimButton.Clicked += OnCheckClaim;
        RefreshProfile();
        StartRoutine(CommonCoroutines.WaitTwoFrames(RunOpening));
    }

    protected override void OnDisable()
    {
        m_backButton.Clicked -= OnBackButton;
        m_claimButton.Clicked -= OnCheckClaim;
    }

    protected override (SceneObject Ally, SceneObject Enemy) UiOriginsIn(SpawnPoints spawnPoints) =>
        (spawnPoints.AllySpawnUiPointMode3, spawnPoints.EnemySpawnUiPointMode3);

    protected override void TakeGuess(BetChoice guess)
    {
        m_betButtonState = guess == BetChoice.LeftWin ? EBetButtonPressState.LeftPressed : EBetButtonPressState.RightPressed;
        Bets[^1].Guess = guess;
        RefreshBetSelection();
    }

    protected override void ShowStats() => ShowStatsOn(m_playerStatsBarUI);

    private void RefreshProfile()
    {
        m_profileData = MainManager.Instance.GetProfileSmart().Data;
        m_eqPlayerData = m_profileData.GetPlayer(0).EqPlayerData;
        m_mode3Data = m_eqPlayerData.Mode3Data;
    }

    private void RunOpening()
    {
        IsOpening = false;
        MainManager.Instance.BattleField.SetWallsVisible(true);
        if (GoOnWithPlacedBet(Bets.LastOrDefault()))
            return;

        // An undecided bet's empty guess equals its empty result, and is no right bet.
        m_betsLenght.Text = $"{1 + Bets.Count(bet => bet.Result != BetChoice.None && bet.Guess == bet.Result)}";

        if (Bets.Count == 0)
            BeginRun();
        else if (Bets[^1].Result != BetChoice.None)
            GoOnAfterFight(Bets[^1]);
        else
            ResumePendingBet();

        HideSlotMarkers();
        ShowStats();
        m_bankCashText.Text = GameStrings.GetMoneyCountLocalizedString(Bank, GameStrings.MoneyTemplate);
        FirePendingMarker();
    }

    private void BeginRun()
    {
        ShowCard(true);
        Bets.Add(new BetInfo());
        RegenerateCars();
        m_claimPanel.Active = false;
    }

    private void GoOnAfterFight(BetInfo decided)
    {
        ShowCard(true);
        ClearBetSelection();
        Bets.Add(new BetInfo());
        RegenerateCars();
        m_claimPanel.Active = true;
        if (decided.Guess == decided.Result)
            return;

        m_claimPanel.Active = false;
        if (m_mode3Data.ContinueForAdUsed)
            OnRefuseContinuing();
        else
            OfferToContinue();
    }

    /// <summary>
    /// The run is shown as it was left: the offer to continue only for a loss not yet answered, the end of the run after
    /// a second loss, and the bank only when the last decided bet was right.
    /// </summary>
    private void ResumePendingBet()
    {
        var lastDecided = Bets.Count >= 2 ? Bets[^2] : null;
        var lostLast = lastDecided is not null && lastDecided.Guess != lastDecided.Result;
        if (lostLast && m_mode3Data.ContinueForAdUsed && Bets.Count(bet => IsLost(bet)) >= 2)
        {
            OnRefuseContinuing();
            return;
        }

        ShowCard(true);
        m_claimPanel.Active = lastDecided is not null && !lostLast;
        if (lostLast && !m_mode3Data.ContinueForAdUsed)
        {
            m_backButton.Owner.Active = false;
            OfferToContinue();
        }

        LoadSavedPair();
        RefreshBetSelection();

        static bool IsLost(BetInfo bet) => bet.Result != BetChoice.None && bet.Guess != bet.Result;
    }

    private void OfferToContinue()
    {
        var texts = Platform.Translations;
        m_failedBetPopup = YesNoAlertAdvancedController.Show(
            m_failPopupPrefab,
            texts.Translate("MessageFailedBetMode3"),
            msgOk: null,
            texts.Translate("MessageFailedBetMode3Refuse"),
            OnContinuePlaying,
            OnRefuseContinuing,
            okIcon: null,
            cancelIcon: null);

        // Beneath any popup that opens after it, such as a shortfall's.
        var popup = m_failedBetPopup;
        StartRoutine(CommonCoroutines.WaitOneFrame(() =>
        {
            if (popup.IsAlive())
                YesNoAlertAdvancedController.m_AlertsManager.SetSiblingIndex(popup.Owner, FailedPopupSiblingIndex);
        }));
    }

    private void ShowCard(bool visible) => m_cardObject.Active = m_backButton.Owner.Active = visible;

    private void ClearBetSelection() => m_leftBetButton.Owner.Active = m_rightBetButton.Owner.Active = true;

    private void RefreshBetSelection()
    {
        if (Bets is [.., { Guess: BetChoice.None }])
            ClearBetSelection();
    }

    /// <summary>Pays the bank that the ended run booked, if any, so many times, and goes back to the hub.</summary>
    private void LeaveRun(int multiplier)
    {
        m_eqPlayerData.PayResult(multiplier);
        m_eqPlayerData.ResultData = new ResultData();
        UIAlertController.HideAndForget(ref m_failedBetPopup);
        ClearBetSelection();
        m_betResultWindow.Hide();
        OpenPreviousScreen(EGameScreen.EverboutStartMenu);
    }

    /// <summary>An ending that shows its result pays only what it shows, so what a last right bet booked is dropped.</summary>
    private void EndRun()
    {
        m_mode3Data.Bought = false;
        m_eqPlayerData.GameMode = EGameMode.None;
        ClearData();
        m_eqPlayerData.ResultData = new ResultData();
    }
}
