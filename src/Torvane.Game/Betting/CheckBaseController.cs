using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Services;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

/// <summary>
/// The base of the popups that list a series of bets. It pays nothing and never hides itself: it only calls back its opener.
/// This file: the buttons and the ways to close.
/// </summary>
public abstract partial class CheckBaseController : UIAlertController
{
    /// <summary>The one label of every offer to double a prize.</summary>
    private const string DoubleKey = "CheckDouble";

    /// <summary>A press that has wandered this far across the screen is no tap.</summary>
    private const float TapDistance = 10;

    private static readonly PerRun<Action?> s_onClose = new();

    [Wired] protected Button m_claimButton = null!;
    [Wired] private Label m_claimButtonText = null!;
    [Wired] protected Button m_watchAdButton = null!;
    [Wired] private Label m_watchAdButtonText = null!;
    [Wired] private Button m_closeButton = null!;

    /// <summary>Hears presses on the list, for a variant that closes at a tap.</summary>
    [Wired] protected PressDetector m_scrollEventTrigger = null!;

    protected bool m_scrollPointerDown;

    private Action? m_onClaimButton;
    private Action? m_onCloseButton;
    private Action? m_onWatchAdButton;
    private Routine? m_countdown;
    private bool m_isHidden;

    /// <summary>Raised each time such a popup is hidden, just before it goes.</summary>
    public static ref Action? OnCloseAction => ref s_onClose.Value;

    /// <summary>Not while the arrow moves, nor once there is something to claim.</summary>
    public virtual bool IsCloseAvailable => !m_claimButton.IsRunning && m_scrollRect.Enabled;

    /// <summary>Counts the right and the wrong guesses before the first undecided bet; the total is that of all bets.</summary>
    public static (int Wins, int Loses, int Total) GetWinLoseData(BetInfo[] betsInfo)
    {
        var decided = betsInfo.TakeWhile(bet => bet.Result != BetInfo.BetChoice.None).ToList();
        var wins = decided.Count(bet => bet.Guess == bet.Result);
        return (wins, decided.Count - wins, betsInfo.Length);
    }

    public override void Hide()
    {
        if (m_isHidden)
            return;

        // The popup lasts until the end of the frame, and must not answer a second time meanwhile.
        m_isHidden = true;
        m_onClaimButton = m_onCloseButton = m_onWatchAdButton = null;
        OnCloseAction.SafeInvoke();
        base.Hide();
    }

    /// <summary>A prize is claimed once, and cannot be doubled afterwards.</summary>
    public void OnClaimButton()
    {
        var claim = m_onClaimButton;
        m_onClaimButton = m_onWatchAdButton = null;
        claim.SafeInvoke();
    }

    /// <summary>The advert may fail or be skipped, so both offers stay open.</summary>
    public void OnWatchAdButton() => m_onWatchAdButton.SafeInvoke();

    public void OnCloseButton()
    {
        if (IsCloseAvailable)
            RequestClose();
    }

    public void OnScrollPointerDown(PointerEvent eventData) => m_scrollPointerDown = true;

    public void OnScrollPointerUp(PointerEvent eventData)
    {
        if (m_scrollPointerDown || Vector2.Distance(eventData.PressPosition, eventData.Position) < TapDistance)
            OnCloseButton();
    }

    /// <summary>Asks to be closed in a few seconds, unless the player scrolls the list first.</summary>
    public void StartAutoClose() => StartRoutine(CommonCoroutines.WaitOneFrame(StartCountdown));

    protected static string Translate(string key) => Platform.Translations.Translate(key);

    protected override void OnEnable()
    {
        m_claimButton.Clicked += OnClaimButton;
        m_closeButton.Clicked += OnCloseButton;
        m_watchAdButton.Clicked += OnWatchAdButton;
    }

    protected override void OnDisable()
    {
        m_claimButton.Clicked -= OnClaimButton;
        m_closeButton.Clicked -= OnCloseButton;
        m_watchAdButton.Clicked -= OnWatchAdButton;
    }

    /// <summary>Keeps the opener's callbacks, and puts the payout's buttons out of sight until it is reached.</summary>
    protected void InitButtons(Action? onClaim, Action? onClose, Action? onWatchAd)
    {
        (m_onClaimButton, m_onCloseButton, m_onWatchAdButton) = (onClaim, onClose, onWatchAd);
        m_claimButton.Owner.Active = m_watchAdButton.Owner.Active = false;
        m_claimButtonText.Text = Translate("CheckClaim");
        m_watchAdButtonText.Text = Translate(DoubleKey);
    }

    /// <summary>Lets a tap on the list close the popup. A press that scrolls the list is no tap.</summary>
    protected void BindTapToClose()
    {
        m_scrollEventTrigger.PressAction = OnScrollPointerDown;
        m_scrollEventTrigger.ReleaseAction = OnScrollPointerUp;
        m_scrollRect.Scrolled += _ => m_scrollPointerDown = false;
    }

    /// <summary>Asks the opener to close the popup, whatever <see cref="IsCloseAvailable"/> says.</summary>
    protected void RequestClose() => m_onCloseButton.SafeInvoke();

    private void StartCountdown()
    {
        m_countdown?.Stop();
        m_countdown = StartRoutine(CommonCoroutines.WaitSecs(GameConstants.CheckAutocloseDelay, OnCloseButton));
        m_scrollRect.Scrolled += _ =>
        {
            if (IsCloseAvailable)
                m_countdown.Stop();
        };
    }
}
