/*
 * Opens the connection popup from its template through the alerts layer and hands the OK button
 * the caller's action; nothing here hides it on a click, so the caller does that through the
 * returned controller.
 */
using Torvane.Engine.Content;
using Torvane.Engine.UI;

namespace Torvane.Game.UI.Alerts;

/// <summary>Tells the player that there is no connection.</summary>
public sealed class NoInternetConnectionController : UIAlertController
{
    private const string TemplatePath = "Prefabs/Game/UI/Alerts/InternetFailPopUp";

    [Wired] private Button m_okButton = null!;

    public static NoInternetConnectionController Show(Action? onOk)
    {
        var alert = m_AlertsManager.AddAlert<NoInternetConnectionController>(TemplatePath);
        alert.Init(onOk);
        return alert;
    }

    public void Init(Action? onOk) => m_okButton.Clicked += onOk;
}
