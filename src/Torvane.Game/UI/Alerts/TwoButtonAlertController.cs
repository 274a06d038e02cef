/*
 * Routes the clicks of two wired buttons to actions that a subclass stores through SetActions. The
 * handlers are attached on enabling and detached on disabling, so repeated cycles do not stack
 * them.
 */
using Torvane.Engine.Content;
using Torvane.Engine.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.UI.Alerts;

/// <summary>What the confirmations share: two buttons that run their caller's actions.</summary>
public abstract class TwoButtonAlertController : UIAlertController
{
    [Wired] private Button m_okButton = null!;
    [Wired] private Button m_cancelButton = null!;

    private Action? m_onOkButton;
    private Action? m_onCancelButton;

    /// <summary>
    /// Replaces both actions together. The handlers read the fields at the click, so this may run
    /// after the buttons were wired.
    /// </summary>
    protected void SetActions(Action? onOk, Action? onCancel) => (m_onOkButton, m_onCancelButton) = (onOk, onCancel);

    protected override void OnEnable()
    {
        m_okButton.Clicked += OnOkButton;
        m_cancelButton.Clicked += OnCancelButton;
    }

    protected override void OnDisable()
    {
        m_okButton.Clicked -= OnOkButton;
        m_cancelButton.Clicked -= OnCancelButton;
    }

    protected void OnOkButton() => m_onOkButton.SafeInvoke();

    protected void OnCancelButton() => m_onCancelButton.SafeInvoke();
}
