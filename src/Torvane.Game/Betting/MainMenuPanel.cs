using Torvane.Engine.Content;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Gadgets;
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

    [Wired] private Toggle m_manualGadgetToggle = null!;

    /// <summary>While it is on, the left car's gadgets wait for their buttons on the battle screen.</summary>
    public static void OnManualGadgetToggle(bool isOn) => GameInput.Instance.InputSettings.ManualGadget = isOn;

    protected override void OnCreate()
    {
        m_debugBattleButton.Clicked += OnOpenDebugBattleButton;
        m_everboutButton.Clicked += OnEverboutButton;
        m_manualGadgetToggle.Changed += OnManualGadgetToggle;
    }

    protected override void OnEnable() => m_manualGadgetToggle.IsOn = GameInput.Instance.InputSettings.ManualGadget;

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
