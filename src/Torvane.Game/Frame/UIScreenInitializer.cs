using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Economy;
using Torvane.Game.UI;

namespace Torvane.Game.Frame;

/// <summary>The root of all screens. It opens the first one, once the player has accepted the privacy notice.</summary>
public sealed class UIScreenInitializer : Component
{
    private static readonly PerRun<EGameScreen?> s_firstScreenOverride = new();

    [Wired] private EGameScreen m_firstScreen = EGameScreen.EverboutStartMenu;
    [Wired] private PrivacyPolicyScreen m_privacyPolicyScreen = null!;
    [Wired] private Fader m_fader = null!;

    /// <summary>What the command line asks for in place of the scene's own first screen.</summary>
    public static ref EGameScreen? FirstScreenOverride => ref s_firstScreenOverride.Value;

    public void OpenScreen()
    {
        m_fader.Owner.Active = true;
        m_fader.FadeOut(null);
        UIScreen.OpenScreen(FirstScreenOverride ?? m_firstScreen, isClosePrevious: false);
    }

    public void OnContinue()
    {
        PrivacyPolicyScreen.OnContinueAction -= OnContinue;
        OpenScreen();
    }

    protected override void OnFirstFrame()
    {
        UILoadingIndicatorFactory.Hide();
        UIScreen.Root = Owner;
        PlatformPurchasesManager.Instance.InitializePurchasing();

        if (PrivacyPolicyScreen.IsAccepted)
        {
            OpenScreen();
            return;
        }

        m_privacyPolicyScreen.Instantiate();
        PrivacyPolicyScreen.OnContinueAction += OnContinue;
    }
}
