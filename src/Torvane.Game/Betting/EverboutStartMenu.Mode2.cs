using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Economy.Analytics;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

// The way into the Gem Bet: its lock, the countdown to the next period, and the early entry for an advert.
public sealed partial class EverboutStartMenu
{
    private const string Mode2ReadyParameter = "Activ";
    private const string Mode2WaitingParameter = "Idle";
    private const string Mode2TimerName = "Next Gem Bet";
    private const string Mode2AdvertPlace = "StartScreen Entering Mode2 for Ad";

    /// <summary>Carries a <see cref="ClickDetector"/> and an animator.</summary>
    [Wired] private Button m_mode2Btn = null!;

    [Wired] private SceneObject m_mode2Padlock = null!;

    /// <summary>Fired by a tap on the locked button.</summary>
    [Wired] private TutorialMarkerSO? m_tutorialMarkerMode2Data;

    /// <summary>The countdown's display.</summary>
    [Wired] private SceneObject m_timerObject = null!;

    [Wired] private Label m_mode2TimerText = null!;
    [Wired] private MyTimer m_mode2ReactivateTimer = null!;

    private bool m_timerStarted;
    private CountdownText? m_mode2Countdown;
    private BetMode2Controller? m_betMode2Popup;

    /// <summary>Once something stands on every plot.</summary>
    public bool IsAvailableMode2 => BetMode2Panel.IsUnlocked(Player.CityData, m_city);

    private Animator Mode2Animator => m_mode2Btn.Owner.Require<Animator>();

    /// <summary>The seconds that remain of this period, despite the name.</summary>
    public double GetElapsedSecsForMode2() => BetMode2Panel.SecsToNextPeriod(Player.Mode2Data.FirstTimestamp);

    private static bool IsInEarlierPeriod(double timestamp) =>
        BetMode2Panel.FirstGreaterThanLast(
            Timestamp.Now, timestamp, Player.Mode2Data.FirstTimestamp, GameConstants.Mode2_ActivationPeriodSecs);

    /// <summary>A period paid for with an advert stays open until it is entered, also across a restart.</summary>
    private void ProcessMode2ButtonState()
    {
        var data = Player.Mode2Data;
        if (data.ForceRegenerateCars || IsInEarlierPeriod(data.LastGenerationTimestamp) || IsInEarlierPeriod(data.LastBattleBeginTimestamp))
        {
            m_mode2ReactivateTimer.StopTiming();
            OnTimeout();
        }
        else if (!m_timerStarted)
        {
            StartTimer();
        }
    }

    private void StartTimer()
    {
        m_timerObject.Active = true;
        Mode2Animator.SetBool(Mode2WaitingParameter, true);
        Mode2Animator.SetBool(Mode2ReadyParameter, false);
        m_mode2ReactivateTimer.Init(Timestamp.Now, GetElapsedSecsForMode2(), OnTimeout, OnSecondPassed);
        m_mode2ReactivateTimer.StartTiming(Mode2TimerName);
        m_timerStarted = true;
        OnSecondPassed();
    }

    /// <summary>Read from the wall clock in the same step of the frame as the wait popup's, so that both turn over together.</summary>
    protected override void OnLateUpdate()
    {
        if (m_timerStarted)
            OnSecondPassed();
    }

    private void OnSecondPassed() => (m_mode2Countdown ??= new CountdownText(m_mode2TimerText)).Show(GetElapsedSecsForMode2());

    private void OnTimeout()
    {
        m_timerObject.Active = false;
        m_timerStarted = false;
        Mode2Animator.SetBool(Mode2WaitingParameter, false);
        Mode2Animator.SetTrigger(Mode2ReadyParameter);
    }

    private void OnMode2Click(PointerEvent pointer)
    {
        if (!IsAvailableMode2)
            FireMarker(m_tutorialMarkerMode2Data);
    }

    private void OnMode2ButonClick()
    {
        if (!IsAvailableMode2)
            return;

        if (m_timerStarted)
            m_betMode2Popup = BetMode2Controller.Show(
                (float)GetElapsedSecsForMode2(), OnMode2WatchAd, ProceedMode2, HideMode2Popup);
        else
            GotoMode2();
    }

    private void OnMode2WatchAd() =>
        AdsManager.Instance.ShowRewardedVideo(() =>
        {
            StatisticsManager.Instance.ShowAdsEvent(EAdType.Reward, Mode2AdvertPlace, EStatisticFlags.ALL);
            ProceedMode2();
        });

    private void ProceedMode2()
    {
        Player.Mode2Data.ForceRegenerateCars = true;
        m_mode2ReactivateTimer.StopTiming();
        HideMode2Popup();
        GotoMode2();
    }

    private void HideMode2Popup() => UIAlertController.HideAndForget(ref m_betMode2Popup);

    private void GotoMode2() => EnterMode(EGameScreen.BetMode2);
}
