using Torvane.Engine.Content;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Game.Betting;

/// <summary>The hub, where the normal game starts.</summary>
public sealed class EverboutStartMenu : UIScreen
{
    /// <summary>The settings button.</summary>
    [Wired] private Button m_toMainMenuBtn = null!;

    public Button SettingsButton => m_toMainMenuBtn;

    protected override void OnEnable()
    {
        MainManager.Instance.GameType = EGameType.Everbout;
        m_toMainMenuBtn.Clicked += OnMainMenuButtonClick;
    }

    protected override void OnDisable() => m_toMainMenuBtn.Clicked -= OnMainMenuButtonClick;

    private void OnMainMenuButtonClick() => SettingsUiAlert.Show(() => OpenPreviousScreen(EGameScreen.MainMenu));
}
