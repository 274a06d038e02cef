/*
 * Shows a message and runs one action when its button is clicked. Show opens the popup from its
 * template and fills it through Init, while ShowNotice builds on Show with an action that hides
 * the popup. With Show, closing is left to the caller's action.
 */
using Torvane.Engine.Content;
using Torvane.Engine.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.UI.Alerts;

/// <summary>A message with one button.</summary>
public sealed class YesAlertController : UIAlertController
{
    private const string TemplatePath = "Prefabs/Game/UI/Alerts/YesPopup";

    [Wired] private Button m_okButton = null!;
    [Wired] private Label m_okButtonText = null!;
    [Wired] private Label m_messageText = null!;

    private Action? m_onOkButton;

    public static YesAlertController Show(string message, string msgOk, Action? onOk)
    {
        var alert = m_AlertsManager.AddAlert<YesAlertController>(TemplatePath);
        alert.Init(message, msgOk, onOk);
        return alert;
    }

    /// <summary>A message that its button only dismisses.</summary>
    public static YesAlertController ShowNotice(string message, string msgOk)
    {
        // Declared before the call because the action needs the popup that Show has yet to return.
        // The lambda captures the variable, not its value, so a later click sees the popup
        // assigned below.
        YesAlertController? alert = null;
        alert = Show(message, msgOk, () => alert?.Hide());
        return alert;
    }

    public void Init(string message, string msgOk, Action? onOk)
    {
        m_onOkButton = onOk;
        m_messageText.Text = message;
        m_okButtonText.Text = msgOk;
    }

    protected override void OnEnable() => m_okButton.Clicked += OnOkButton;

    protected override void OnDisable() => m_okButton.Clicked -= OnOkButton;

    private void OnOkButton() => m_onOkButton.SafeInvoke();
}
