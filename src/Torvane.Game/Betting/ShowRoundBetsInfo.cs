using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Game.Betting;

/// <summary>Tells a tournament's goal before its first bet, and goes by itself, at a touch, or at a click such as Esc's.</summary>
public sealed class ShowRoundBetsInfo : UIAlertController, IClickHandler
{
    private const string TemplatePath = "Prefabs/Game/UI/Panels/TargetPanel";

    /// <summary>The right guesses needed.</summary>
    [Wired] private Label m_fromText = null!;

    /// <summary>The number of fights.</summary>
    [Wired] private Label m_toText = null!;

    /// <summary>Seconds until it goes by itself.</summary>
    [Wired] private float m_showTime = 3;

    public static ShowRoundBetsInfo Show(int from, int to)
    {
        var popup = m_AlertsManager.AddAlert<ShowRoundBetsInfo>(TemplatePath);
        popup.m_fromText.Text = $"{from}";
        popup.m_toText.Text = $"{to}";
        return popup;
    }

    public void OnClick(PointerEvent pointer) => Hide();

    protected override void OnUpdate()
    {
        m_showTime -= Time.Delta;
        if (Finger.WentDown || m_showTime <= 0)
            Hide();
    }
}
