using Torvane.Engine;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

/// <summary>The base of the popups that list a series of bets.</summary>
public abstract class CheckBaseController : UIAlertController
{
    private static readonly PerRun<Action?> s_onClose = new();

    /// <summary>Raised each time such a popup is hidden, just before it goes.</summary>
    public static ref Action? OnCloseAction => ref s_onClose.Value;

    public override void Hide()
    {
        OnCloseAction.SafeInvoke();
        base.Hide();
    }
}
