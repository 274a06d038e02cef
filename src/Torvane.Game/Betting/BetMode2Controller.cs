using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

/// <summary>Counts down to the next Gem Bet, and offers an advert in place of the wait. Its opener hides it.</summary>
public sealed class BetMode2Controller : UIAlertController
{
    private const string TemplatePath = "Prefabs/Game/UI/Alerts/BetMode2ADS";

    /// <summary>Moves for as long as the countdown runs.</summary>
    [Wired] private Animator m_animator = null!;

    [Wired] private MyTimer m_timer = null!;
    [Wired] private Label m_timerText = null!;
    [Wired] private Button m_adButton = null!;

    /// <summary>Takes the advert button's place when the wait is over.</summary>
    [Wired] private Button m_startButton = null!;

    [Wired] private Button m_cancelButton = null!;

    private CountdownText m_countdown = null!;
    private double m_endsAt;

    public static BetMode2Controller Show(float duration, Action? onAdButton, Action? onStartButton, Action? onCancelButton)
    {
        var popup = m_AlertsManager.AddAlert<BetMode2Controller>(TemplatePath);
        popup.Init(duration, onAdButton, onStartButton, onCancelButton);
        return popup;
    }

    private void Init(float duration, Action? onAdButton, Action? onStartButton, Action? onCancelButton)
    {
        m_adButton.Clicked = onAdButton;
        m_startButton.Clicked = onStartButton;
        m_cancelButton.Clicked = onCancelButton;

        m_endsAt = Timestamp.Now + duration;
        ShowTime(duration);
        m_timer.Init(Timestamp.Now, duration, OnTimeout, () => ShowTime(SecondsLeft));
        m_timer.StartTiming();
    }

    protected override void OnCreate() => m_countdown = new CountdownText(m_timerText);

    /// <summary>Read from the wall clock in the same step of the frame as the hub's, so that both turn over together.</summary>
    protected override void OnLateUpdate()
    {
        if (m_timer.TimerStarted)
            ShowTime(SecondsLeft);
    }

    private void OnTimeout()
    {
        m_adButton.Owner.Active = false;
        m_startButton.Owner.Active = true;
        m_animator.Play(m_animator.CurrentState);
        m_animator.Speed = 0;
        ShowTime(0);
    }

    private double SecondsLeft => m_endsAt - Timestamp.Now;

    private void ShowTime(double seconds) => m_countdown.Show(seconds);
}
