using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

/// <summary>
/// The end of a Gem Bet or a Streak, shown inside the mode's screen: a win opens with its amount, then brings the offer to
/// double it and then the claim, each after its own pause; a loss has only a close button. The frame never shows without
/// what it tells. It pays nothing itself.
/// </summary>
public abstract class SeriesResultWindow : Component
{
    [Wired] private SceneObject m_mainWindow = null!;
    [Wired] private SceneObject m_rewardRoot = null!;
    [Wired] private SceneObject m_failGameRoot = null!;

    /// <summary>Holds the doubling button.</summary>
    [Wired] private SceneObject m_watchAdObject = null!;

    [Wired] private Button m_claimButton = null!;
    [Wired] private Button m_closeButton = null!;
    [Wired] private Button m_watchAdButton = null!;

    /// <summary>
    /// What the screen shows in the window's place, such as a countdown, which gives way while it is open: it would read past
    /// the window's sides as it pops in.
    /// </summary>
    [Wired] private SceneObject? m_covered;

    /// <summary>The amount won, whatever the money.</summary>
    [Wired] private Label m_hardRewardText = null!;

    /// <summary>Seconds from the opening, with the amount, to the doubling button.</summary>
    [Wired] private float m_watchAdDelay = 1;

    /// <summary>Seconds from the doubling button to the claim button.</summary>
    [Wired] private float m_claimDelay = 1;

    public bool IsOpen => m_mainWindow.Active;

    public void Hide()
    {
        // A pause still running belongs to this opening, and must not bring its buttons back.
        StopAllRoutines();
        m_claimButton.Clicked = m_closeButton.Clicked = m_watchAdButton.Clicked = null;
        m_claimButton.Owner.Active = false;
        m_watchAdObject.Active = false;
        m_closeButton.Owner.Active = false;
        m_rewardRoot.Active = false;
        m_failGameRoot.Active = false;
        m_mainWindow.Active = false;
        m_covered?.Active = true;
    }

    /// <summary>The amount is asked for as the window opens.</summary>
    protected void Open(bool win, Func<double> amount, Action? onClaim, Action? onClose, Action? onWatchAd)
    {
        m_covered?.Active = false;
        m_mainWindow.Active = true;
        if (win)
        {
            ShowReward(amount(), onClaim, onWatchAd);
            return;
        }

        m_failGameRoot.Active = true;
        m_closeButton.Owner.Active = true;
        m_closeButton.Clicked += () => onClose.SafeInvoke();
    }

    protected override void OnCreate() => Hide();

    private void ShowReward(double amount, Action? onClaim, Action? onWatchAd)
    {
        m_rewardRoot.Active = true;
        m_hardRewardText.Text = " + " + GameStrings.GetMoneyCountLocalizedString(amount, GameStrings.MoneyTemplate);
        StartRoutine(CommonCoroutines.WaitSecs(m_watchAdDelay, () =>
        {
            m_watchAdObject.Active = true;
            m_watchAdButton.Clicked += () => onWatchAd.SafeInvoke();
            StartRoutine(CommonCoroutines.WaitSecs(m_claimDelay, () =>
            {
                m_claimButton.Owner.Active = true;
                m_claimButton.Clicked += () => onClaim.SafeInvoke();
            }));
        }));
    }
}
