/*
 * Opens the settings popup and ties its buttons to the current profile's sound, music and
 * vibration flags. Show creates the popup, and Init then wires the clicks and puts each switch in
 * the position its flag holds. From there each toggle flips its flag first, then animates the
 * switch and applies the effect from the new value.
 */
using Torvane.Engine;
using Torvane.Engine.Animation;
using Torvane.Engine.Audio;
using Torvane.Engine.Content;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.Frame.Audio;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.UI.Alerts;

/// <summary>The settings window. Its switches act at once, and are saved at the end of the frame.</summary>
public sealed class SettingsUiAlert : UIAlertController
{
    private const string TemplatePath = "Prefabs/Game/UI/Alerts/SettingsPopup";

    private static readonly PerRun<Action?> s_onDebugAction = new();

    [Wired] private Button soundButton = null!;
    [Wired] private Button musicButton = null!;
    [Wired] private Button vibrationButton = null!;
    [Wired] private Button closeButton = null!;
    [Wired] private Button privacyPolicyButton = null!;
    [Wired] private Button termsButton = null!;
    [Wired] private Button restorePurchasesButton = null!;
    [Wired] private Animator soundButtonAnimator = null!;
    [Wired] private Animator musicButtonAnimator = null!;
    [Wired] private Animator vibrationButtonAnimator = null!;
    [Wired] private Button debugButton = null!;

    /// <summary>Meant for the debug button, which stays hidden.</summary>
    public static ref Action? onDebugAction => ref s_onDebugAction.Value;

    private static GameSettingsData Settings => MainManager.CurrentProfile.GameSettingsData;

    public static void Show(Action? debugAction)
    {
        m_AlertsManager.AddAlert<SettingsUiAlert>(TemplatePath).Init();
        onDebugAction = debugAction;
    }

    /// <summary>
    /// Handlers are assigned, not added, so running this again replaces them and one click still
    /// flips a flag only once.
    /// </summary>
    public void Init()
    {
        closeButton.Clicked = Hide;
        soundButton.Clicked = ToggleSound;
        musicButton.Clicked = ToggleMusic;
        vibrationButton.Clicked = ToggleVibration;
        privacyPolicyButton.Clicked = () => WebPageLink.Open(GameConstants.PrivacyPolicyUrl);
        termsButton.Clicked = () => WebPageLink.Open(GameConstants.TermsOfUseAndroid);

        restorePurchasesButton.Owner.Active = false;
        debugButton.Owner.Active = false;

        Snap(soundButtonAnimator, Settings.Sound);
        Snap(musicButtonAnimator, Settings.Music);
        Snap(vibrationButtonAnimator, Settings.Vibration);
    }

    /// <summary>
    /// Sets the trigger for the opening position, such as "On" for a flag that is true; Slide uses
    /// the separate "StartOn" and "StartOff" triggers for a change made by a click.
    /// </summary>
    private static void Snap(Animator toggle, bool isOn) => toggle.SetTrigger(isOn ? "On" : "Off");

    private static void Slide(Animator toggle, bool isOn) => toggle.SetTrigger(isOn ? "StartOn" : "StartOff");

    private void ToggleSound()
    {
        Settings.Sound = !Settings.Sound;
        Slide(soundButtonAnimator, Settings.Sound);
        // Sound mutes through the master volume: with the flag on, a click turns it off, sends
        // "StartOff" and sets the volume to 0; the next click brings it back to 1.
        AudioOutput.MasterVolume = Settings.Sound ? 1 : 0;
    }

    private void ToggleMusic()
    {
        Settings.Music = !Settings.Music;
        Slide(musicButtonAnimator, Settings.Music);
        // Called after the flag has flipped, so that the music setup runs with the new choice
        // already in the profile.
        MusicController.SetupMusic();
    }

    private void ToggleVibration()
    {
        Settings.Vibration = !Settings.Vibration;
        Slide(vibrationButtonAnimator, Settings.Vibration);
        // Only switching on gives a pulse, which lets the player feel the setting at once; it is
        // light on Android and medium elsewhere.
        if (Settings.Vibration)
            Platform.Haptics.Impact(Platform.Device.Kind == PlatformKind.Android ? HapticImpact.Light : HapticImpact.Medium);
    }
}
