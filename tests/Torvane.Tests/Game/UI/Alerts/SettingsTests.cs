/*
 * Flips the switches in the settings window and checks what they do to the audio mix, to vibration
 * and to the state kept across a restart, then tries the window's links and cross. The constructor
 * opens the settings, so a test begins with the window up and its switches on. Sound is judged by
 * Peak, which mixes samples directly and returns the loudest, and a switch's state is read from
 * the position of its knob.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Tests.Game.UI.Alerts;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// The two thresholds leave a gap between them, so a peak of 0.001, say, passes neither as
    /// heard nor as silent.
    /// </summary>
    private const float Audible = 0.01f;
    private const float Silent = 0.0001f;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public SettingsTests() => OpenSettings();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_sound_switch_silences_everything_and_is_heard_when_turned_back_on()
    {
        Assert.True(Peak() > Audible);

        Flip("Sound");
        Assert.True(Peak() < Silent);

        Restart();
        Assert.False(ShowsOn("Sound"));
        Assert.True(Peak() < Silent);

        // With music and ambience off, nothing lasting is left to hear, so the peak has to come
        // from a short sound. That is why Peak is called without any time to settle, which would
        // let it end.
        Scene.Find("Music")!.Active = Scene.Find("Ambience")!.Active = false;
        Flip("Sound");
        Assert.True(ShowsOn("Sound"));
        Assert.True(Peak(settleSeconds: 0) > Audible);
    }

    [Fact]
    public void The_music_switch_silences_the_music_alone_also_after_a_restart()
    {
        Flip("Music");
        Assert.True(Peak() > Audible);
        // The ambience is not under this switch. Once it is turned off too, silence shows that the
        // music is gone; the restart brings the ambience back, so it is turned off again there.
        Scene.Find("Ambience")!.Active = false;
        Assert.True(Peak() < Silent);

        Restart();
        Scene.Find("Ambience")!.Active = false;
        Assert.Equal((true, false), (ShowsOn("Sound"), ShowsOn("Music")));
        Assert.True(Peak() < Silent);

        Flip("Music");
        Assert.True(Peak() > Audible);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, HapticImpact.Medium)]
    [InlineData(PlatformKind.Android, HapticImpact.Light)]
    public void Vibration_knocks_only_when_it_is_turned_on(PlatformKind platform, HapticImpact knock)
    {
        // The first flip turns vibration off and the second turns it on. The list must hold a
        // single impact, so turning it off may not knock.
        Flip("Vibration");
        Restart();
        Assert.False(ShowsOn("Vibration"));

        m_game.Device.Kind = platform;
        Flip("Vibration");

        Assert.Equal([knock], m_game.Impacts);
    }

    [Fact]
    public void The_links_open_their_pages_and_the_cross_closes_the_window()
    {
        m_game.Tap("Window/Privacy");
        m_game.Tap("Window/Terms");
        m_game.Tap("Window/Close");

        Assert.Equal(
            ["/torvane/privacy/", "/torvane/terms_android/"],
            m_game.Device.OpenedAddresses.Select(address => new Uri(address).AbsolutePath));
        Assert.Equal(["Sounds/UI/Tap", "Sounds/UI/Back"], m_game.SoundsStarted.TakeLast(2));
        Assert.True(m_game.CanTap("Settings"));
    }

    [Fact]
    public void A_link_that_no_browser_opens_shows_its_address_and_the_settings_stay()
    {
        m_game.Device.HasNoBrowser = true;

        m_game.Tap("Window/Terms");

        var notice = Assert.IsType<YesAlertController>(UIAlertController.m_AlertsManager.CurrentAlert);
        Assert.Contains("/torvane/terms_android/", notice.Owner.GetAllInTree<Label>().Select(label => label.Text).First(text => text.Contains("://")));
        m_game.Tap("Window/Ok");
        Assert.True(m_game.CanTap("Window/Terms"));
    }

    /// <summary>
    /// The knob lies right of the track's middle when the switch is on, and left of it when off.
    /// </summary>
    private static bool ShowsOn(string name) =>
        Scene.Find("SettingsPopup")!.Find($"Window/{name}/Face/Track/Knob")!.Rect.AnchoredPosition.X > 0;

    private void OpenSettings()
    {
        m_game.Tap("Settings");
        m_game.Play(0.3);
    }

    private void Flip(string name)
    {
        m_game.Tap($"Window/{name}");
        m_game.Play(0.3);
    }

    /// <summary>
    /// Quits and launches the same TestGame, so what the settings saved is there for the next run.
    /// The window has to be opened again because a launch starts without it.
    /// </summary>
    private void Restart()
    {
        m_game.Quit();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        OpenSettings();
    }

    /// <summary>The loudest sample of a second of the mix, once short sounds have had time to end.</summary>
    private float Peak(int settleSeconds = 2)
    {
        // The value of Heard is thrown away; reading it for the sounds started so far, ahead of
        // the mixing, is the point of the loop.
        foreach (var path in m_game.SoundsStarted)
            _ = Assets.Load<Sound>(path).Recording.Heard;

        var second = new float[Mixer.SampleRate];
        // The one buffer is used for every pass, so the last second is what gets measured:
        // settleSeconds of 2 mixes three seconds and judges the third, while 0 judges the very
        // first.
        for (var i = 0; i <= settleSeconds; i++)
            m_game.World.Mixer.Mix(second);

        return second.Max(Math.Abs);
    }
}
