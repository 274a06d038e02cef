/*
 * Wires the notice's two buttons and its link text on the first frame. Acceptance stores a flag,
 * runs the waiting action, then removes the screen. UIScreenInitializer reads that flag and, while
 * it is unset, creates this screen and subscribes to OnContinueAction.
 */
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Constants;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Frame;

/// <summary>The notice that a new player accepts once, before the first screen.</summary>
public sealed class PrivacyPolicyScreen : Component
{
    public const string AcceptedKey = "GDPR";

    private static readonly PerRun<Action?> s_onContinue = new();

    [Wired] private Button m_privacyLinkButton = null!;
    [Wired] private Button m_continueButton = null!;
    [Wired] private Label m_linkText = null!;

    /// <summary>
    /// Returned by ref, so += and -= from other classes change the stored delegate itself.
    /// </summary>
    public static ref Action? OnContinueAction => ref s_onContinue.Value;

    public static bool IsAccepted => Platform.Preferences.GetInt(AcceptedKey) != 0;

    public void OnOpenPrivacyLink() => WebPageLink.Open(GameConstants.PrivacyPolicyUrl);

    public void OnContinueButton()
    {
        // Stored before the callback, so a failure while the next screen opens does not undo the
        // acceptance.
        Platform.Preferences.SetInt(AcceptedKey, 1);
        Platform.Preferences.Flush();
        OnContinueAction.SafeInvoke();
        Owner.Destroy();
    }

    protected override void OnFirstFrame()
    {
        m_privacyLinkButton.Clicked += OnOpenPrivacyLink;
        m_continueButton.Clicked += OnContinueButton;
        m_linkText.Text = GameConstants.PrivacyPolicyUrl;
    }
}
