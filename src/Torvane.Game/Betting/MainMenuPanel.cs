using Torvane.Engine.Content;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Screens;
using Torvane.Game.Frame;
using Torvane.Game.UI;

namespace Torvane.Game.Betting;

/// <summary>The developer menu.</summary>
public sealed class MainMenuPanel : UIScreen
{
    /// <summary>Opens the sandbox battle.</summary>
    [Wired] private Button m_debugBattleButton = null!;

    /// <summary>Leads to the hub.</summary>
    [Wired] private Button m_everboutButton = null!;

    protected override void OnCreate()
    {
        m_debugBattleButton.Clicked += OnOpenDebugBattleButton;
        m_everboutButton.Clicked += OnEverboutButton;
    }

    private static void OnOpenDebugBattleButton()
    {
        MainManager.Instance.GameType = EGameType.Debug;
        MainManager.Instance.ShowRandomArena();
        MainManager.Instance.BattleField.SetDestroyersVisible(true);
        (OpenScreen(EGameScreen.BattleMenu, isClosePrevious: true) as GamePlayPanel)?.RollMissingCars();
    }

    private static void OnEverboutButton()
    {
        MainManager.Instance.GameType = EGameType.Everbout;
        OpenPreviousScreen(EGameScreen.EverboutStartMenu);
    }
}
