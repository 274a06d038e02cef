using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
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
using Torvane.Game.Town;
using Torvane.Game.UI;
using Torvane.Game.Utils;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Game.Betting;

/// <summary>
/// The Gem Bet: one bet in each period of the wall clock, for a prize in gems drawn with the period's cars. Each opening
/// works out from the profile where the period stands.
/// </summary>
public sealed class BetMode2Panel : BetScreen
{
    private const string ReactivateTimerName = "ReactivateTimer";
    private const string AdvertPlace = "Mode2 X2";
    private const int LightBlinkMilliseconds = 60;
    private const int DoubledReward = 2;

    [Wired] private Button m_backButton = null!;

    /// <summary>Starts a new period at once; the shipped screen hides it.</summary>
    [Wired] private Button m_reactivateButton = null!;

    /// <summary>Runs to the next period boundary.</summary>
    [Wired] private MyTimer m_reactivateTimer = null!;

    [Wired] private Label m_reactivateTimerTitle = null!;

    /// <summary>All that is needed to place the period's bet.</summary>
    [Wired] private SceneObject m_activeModeObject = null!;

    /// <summary>The prize.</summary>
    [Wired] private Label m_descText = null!;

    /// <summary>The time to the next period, written by <see cref="UpdateTimerUI"/>.</summary>
    [Wired] private Label m_timerText = null!;

    [Wired] private PlayersStatsBarUI m_playerStatsBarUI = null!;
    [Wired] private BetMode2ResultWindow m_resultWindow = null!;

    private ProfileData m_profileData = null!;
    private EquipmentPlayerData m_eqPlayerData = null!;
    private Mode2Data m_mode2Data = null!;
    private City m_city = null!;
    private BetChoice m_lastBetChoice;
    private RoomCardSO? m_roomReadonlyData;

    /// <summary>Once every plot of the city has been built on.</summary>
    public bool IsAvailableMode2 => IsUnlocked(MainManager.CurrentPlayer.CityData, m_city);

    private static double Now => Timestamp.Now;

    private static int Period => GameConstants.Mode2_ActivationPeriodSecs;

    public static bool IsUnlocked(CityProfileData city, City scene) =>
        city.BuildingsCount == scene.Buildings.Count && city.Buildings.All(built => built.Level > 0);

    /// <summary>Whether the last moment is unset, or lies in an earlier period than the first.</summary>
    public static bool FirstGreaterThanLast(double firstInterval, double lastTimetamp, double originTimestamp, int period)
    {
        var (first, last, origin) = ((long)firstInterval, (long)lastTimetamp, (long)originTimestamp);
        return last == 0 || (int)((first - origin) / period) > (int)((last - origin) / period);
    }

    /// <summary>The seconds from now to the end of the period in which now lies.</summary>
    public static double SecsToNextPeriod(double originTimestamp)
    {
        var periodsPassed = (long)(Now - originTimestamp) / Period;
        return originTimestamp + (periodsPassed * Period) + Period - Now;
    }

    public override void Open()
    {
        m_city = MainManager.Instance.City!;
        if (IsAvailableMode2)
            base.Open();
        else
            OpenPreviousScreen();
    }

    public void OnBackButton()
    {
        if (!IsBusy)
            OpenPreviousScreen(EGameScreen.EverboutStartMenu);
    }

    public void OnReactivateButton()
    {
        m_mode2Data.FirstTimestamp = Now;
        m_mode2Data.LastGenerationTimestamp = 0;
        m_mode2Data.LastBattleBeginTimestamp = 0;
        ClearGuessIfUndecided();
        ShowBetSelection();
        RunOpening();
    }

    public void OnCheckClaim()
    {
        m_resultWindow.Hide();
        m_eqPlayerData.PayResult();
        LeaveResult();
    }

    public void OnCheckWatchAd() =>
        AdsManager.Instance.ShowRewardedVideo(() =>
        {
            StatisticsManager.Instance.ShowAdsEvent(EAdType.Reward, AdvertPlace, EStatisticFlags.ALL);
            m_resultWindow.Hide();
            m_eqPlayerData.PayResult(DoubledReward);
            LeaveResult();
        });

    public void OnCheckClose()
    {
        m_resultWindow.Hide();
        LeaveResult();
    }

    /// <summary>Called every second by the template's animation.</summary>
    public void UpdateTimerUI() =>
        m_timerText.Text = CommonUtils.GetStrTime(Math.Truncate(SecsToNextPeriod(m_mode2Data.FirstTimestamp)));

    /// <summary>The light goes out first, and comes on at the car a moment later.</summary>
    public override void SetBetLight(SceneObject objectTransform) => BlinkBetLight(objectTransform).Forget();

    protected override void OnEnable()
    {
        m_city = MainManager.Instance.City!;
        RefreshProfile();
        if (!m_mode2Data.FirstGenerated)
        {
            m_mode2Data.FirstTimestamp = Now;
            m_mode2Data.FirstGenerated = true;
        }

        m_backButton.Clicked += OnBackButton;
        m_reactivateButton.Clicked += OnReactivateButton;
        RunOpening();
    }

    protected override void OnDisable()
    {
        m_backButton.Clicked -= OnBackButton;
        m_reactivateButton.Clicked -= OnReactivateButton;

        // The next activation starts a countdown of its own, which must not be preceded by this one's end.
        m_reactivateTimer.StopTiming();
    }

    protected override (SceneObject Ally, SceneObject Enemy) UiOriginsIn(SpawnPoints spawnPoints) =>
        (spawnPoints.AllySpawnUiPointMode2, spawnPoints.EnemySpawnUiPointMode2);

    protected override void TakeGuess(BetChoice guess)
    {
        m_lastBetChoice = guess;
        m_mode2Data.BetInfo.Guess = m_lastBetChoice;
        ShowPrize();
        m_mode2Data.LastBattleBeginTimestamp = Now;
    }

    protected override void ShowStats() => ShowStatsOn(m_playerStatsBarUI);

    private static bool IsInEarlierPeriod(double timestamp, Mode2Data data) =>
        FirstGreaterThanLast(Now, timestamp, data.FirstTimestamp, Period);

    private void RefreshProfile()
    {
        m_profileData = MainManager.Instance.GetProfileSmart().Data;
        m_eqPlayerData = m_profileData.GetPlayer(0).EqPlayerData;
        m_mode2Data = m_eqPlayerData.Mode2Data;
    }

    /// <summary>Decides, from the profile alone, what this period offers.</summary>
    private void RunOpening()
    {
        RefreshProfile();
        m_backButton.Owner.Active = true;
        MainManager.Instance.BattleField.SetWallsVisible(true);
        m_eqPlayerData.GameMode = EGameMode.Mode2;

        // Whichever period it is now: the bet was placed in its own.
        if (GoOnWithPlacedBet(m_mode2Data.BetInfo))
            return;

        StartReactivateTimer();

        var opened = m_mode2Data.BetInfo.Result != BetChoice.None ? ShowDecidedBet()
            : IsInEarlierPeriod(m_mode2Data.LastGenerationTimestamp, m_mode2Data) || m_mode2Data.ForceRegenerateCars ? StartNewPeriod()
            : IsInEarlierPeriod(m_mode2Data.LastBattleBeginTimestamp, m_mode2Data) ? ResumeOpenBet()
            : ShowDecidedBet();
        if (opened)
            FinishOpening();
    }

    private void StartReactivateTimer()
    {
        m_reactivateTimerTitle.Text = "";
        m_reactivateTimer.Init(Now, SecsToNextPeriod(m_mode2Data.FirstTimestamp), OnReactivateTimerEnd, onSecondPassed: null);
        m_reactivateTimer.StartTiming(ReactivateTimerName);
    }

    /// <summary>False when the result window is open and the opening must stop.</summary>
    private bool StartNewPeriod()
    {
        if (m_resultWindow.IsOpen)
            return HideBackForResult();

        m_activeModeObject.Active = true;
        if (m_mode2Data.ForceRegenerateCars)
        {
            m_mode2Data.ForceRegenerateCars = false;
            m_mode2Data.ClearTimestampData();
            ClearBetSelection();
        }

        // A bet left undecided in an earlier period does not carry over into this one.
        m_mode2Data.BetInfo.Guess = BetChoice.None;
        GameDatabase.Instance.GenerateRandomRoomLoot();
        m_mode2Data.ChosenHardReward = Chance.Range(GameConstants.Mode2_HardRewardMin, GameConstants.Mode2_HardRewardMax);
        BuildFreshPair();
        m_mode2Data.LastGenerationTimestamp = Now;
        return true;
    }

    private bool ResumeOpenBet()
    {
        if (m_resultWindow.IsOpen)
            return HideBackForResult();

        m_activeModeObject.Active = true;
        LoadSavedPair();
        m_roomReadonlyData = GameDatabase.Instance.PickLootRoom();
        return true;
    }

    /// <summary>
    /// A decided bet waits in its window until the player leaves it, across period boundaries and restarts; once it is
    /// left, the rest of its period offers no bet.
    /// </summary>
    private bool ShowDecidedBet()
    {
        m_roomReadonlyData = GameDatabase.Instance.PickLootRoom();
        var bet = m_mode2Data.BetInfo;
        if (bet.Result != BetChoice.None && m_roomReadonlyData is not null)
        {
            m_activeModeObject.Active = false;
            m_backButton.Owner.Active = false;
            if (!m_resultWindow.IsOpen)
                m_resultWindow.Show(bet.Guess == bet.Result, OnCheckClaim, OnCheckClose, OnCheckWatchAd);
        }
        else
        {
            m_activeModeObject.Active = false;
        }

        ResetMode();
        return true;
    }

    private bool HideBackForResult()
    {
        m_backButton.Owner.Active = false;
        return false;
    }

    private void FinishOpening()
    {
        HideSlotMarkers();
        ShowBetSelection();
        ShowPrize();
        FirePendingMarker();
    }

    private void ResetMode()
    {
        ClearGuessIfUndecided();
        ClearBetSelection();
    }

    private void ClearGuessIfUndecided()
    {
        if (m_mode2Data.BetInfo.Result == BetChoice.None)
            m_mode2Data.BetInfo.Guess = BetChoice.None;
    }

    /// <summary>A bet placed just before the boundary goes on to its fight.</summary>
    private void OnReactivateTimerEnd()
    {
        if (isBet)
            return;

        ResetMode();
        RunOpening();
    }

    private void ShowPrize() => m_descText.Text = $"{m_mode2Data.ChosenHardReward}";

    private void ClearBetSelection()
    {
        HideBetLight();
        m_leftBetButton.Owner.Active = m_rightBetButton.Owner.Active = true;
    }

    /// <summary>Shows the stored guess, if there is one: the light on the chosen car, and only the other button.</summary>
    private void ShowBetSelection()
    {
        var guess = m_mode2Data.BetInfo.Guess;
        if (guess == BetChoice.None || m_mode2Data.BetInfo.Result != BetChoice.None)
        {
            ClearBetSelection();
            return;
        }

        if (CarOf(guess) is { } car)
            SetBetLight(car);

        m_leftBetButton.Owner.Active = guess != BetChoice.LeftWin;
        m_rightBetButton.Owner.Active = guess == BetChoice.LeftWin;
    }

    private async Task BlinkBetLight(SceneObject car)
    {
        HideBetLight();
        await Delay.Milliseconds(LightBlinkMilliseconds, this);
        if (car.IsAlive())
            base.SetBetLight(car);
    }

    /// <summary>The period's bet is spent: the same period offers no second one.</summary>
    private void LeaveResult()
    {
        var bet = m_mode2Data.BetInfo;
        ReportEnd(1, bet.Guess == bet.Result ? 1 : 0);
        m_eqPlayerData.ResultData = new ResultData();
        m_mode2Data.ClearVolatileData();
        OpenPreviousScreen(EGameScreen.EverboutStartMenu);
    }
}
