using Torvane.Engine.Content;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.UI;

namespace Torvane.Game.Betting;

/// <summary>The hub, where the normal game starts.</summary>
public sealed class EverboutStartMenu : UIScreen
{
    /// <summary>The settings button.</summary>
    [Wired] private Button m_toMainMenuBtn = null!;

    public Button SettingsButton => m_toMainMenuBtn;

    protected override void OnEnable() => MainManager.Instance.GameType = EGameType.Everbout;
}
