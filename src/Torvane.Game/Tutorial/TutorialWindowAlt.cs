using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>The overlay that darkens the game while a tutorial step is shown.</summary>
public sealed class TutorialWindowAlt : Component
{
    [Wired] private Image m_shadowPanel = null!;

    public enum EFingerDir
    {
        FingerDown = 0,
        FingerUp = 1,
        FingerLeft = 2,
        FingerRight = 3,
    }

    /// <summary>Taps are ignored while this is set.</summary>
    public bool IsBlocked { get; private set; }

    public void SetInputBlocked(bool flag) => IsBlocked = flag;

    public void ShowPanel(bool flag)
    {
        Logger.Log($"ShowPanel({flag})");
        m_shadowPanel.Owner.Active = flag;
    }

    protected override void OnCreate() => ShowPanel(false);
}
