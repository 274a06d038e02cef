/*
 * Turns the music source's volume to 1 or 0 by the current profile's setting, on the controller's
 * first frame and again at each call of SetupMusic.
 */
using Torvane.Engine;
using Torvane.Engine.Audio;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Frame.Audio;

/// <summary>Makes the music follow the player's music setting.</summary>
public sealed class MusicController : Component
{
    private static readonly PerRun<MusicController?> s_instance = new();

    [Wired] private AudioSource audioSource = null!;

    /// <summary>The one created last.</summary>
    public static ref MusicController? instance => ref s_instance.Value;

    public static void SetupMusic()
    {
        // With no live controller the call changes nothing; a controller created later reads the
        // setting on its first frame.
        if (instance.IsAlive())
            instance.audioSource.Volume = MainManager.CurrentProfile.GameSettingsData.Music ? 1 : 0;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => SetupMusic();
}
