using Torvane.Engine;
using Torvane.Engine.Scenes;

namespace Torvane.Game.UI.Alerts;

/// <summary>The base of every popup. A popup stays open until somebody hides it.</summary>
public class UIAlertController : Component
{
    private static readonly PerRun<UIAlertsManager> s_alertsManager = new();

    /// <summary>The layer in use; it registers itself when it is created.</summary>
    public static UIAlertsManager m_AlertsManager
    {
        get => s_alertsManager.Value;
        set => s_alertsManager.Value = value;
    }

    /// <summary>Hides a popup that one holds, if it is still open, and lets go of it.</summary>
    public static void HideAndForget<T>(ref T? popup)
        where T : UIAlertController
    {
        if (popup.IsAlive())
            popup.Hide();

        popup = null;
    }

    public virtual void Hide() => m_AlertsManager.HideAlert(Owner);
}
