/*
 * Opens a question from a template that the caller supplies, sets its message and leaves both
 * clicks to the base class, which runs the stored actions.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.UI.Alerts;

/// <summary>A question with two buttons. Their captions are always the template's.</summary>
public sealed class YesNoAlertController : TwoButtonAlertController
{
    [Wired] private Label m_messageText = null!;

    public static YesNoAlertController Show(
        SceneObject template, string message, string? msgOk, string? msgCancel, Action? onOk, Action? onCancel, bool isTopAlert)
    {
        // The place is set a frame after opening: true moves the popup in front of the others,
        // false behind them.
        var alert = m_AlertsManager.AddAlert<YesNoAlertController>(template, isTopAlert);
        alert.Init(message, msgOk, msgCancel, onOk, onCancel);
        return alert;
    }

    public void Init(string message, string? msgOk, string? msgCancel, Action? onOk, Action? onCancel)
    {
        SetActions(onOk, onCancel);
        m_messageText.Text = message;
    }
}
