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

    public virtual void Hide() => m_AlertsManager.HideAlert(Owner);
}
