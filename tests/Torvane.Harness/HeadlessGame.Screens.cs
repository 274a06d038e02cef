using Torvane.Engine.Scenes;
using Torvane.Game.Frame;
using Torvane.Game.UI;

namespace Torvane.Harness;

// Finding the way through the game's screens.
public partial class HeadlessGame
{
    private const double FadeSeconds = 0.5;

    public void WaitFor(EGameScreen screen, double timeoutSeconds = 60) =>
        PlayUntil(() => UIScreen.CurrentScreen?.ScreenType == screen, timeoutSeconds, $"the screen {screen}");

    /// <summary>From a launch: sits through the splash, accepts the privacy notice if it comes, and lets the cover clear.</summary>
    public void PlayToFirstScreen()
    {
        PlayUntil(() => Scene.ActiveName == NextSceneLoader.MainScene);
        Frame();
        if (Scene.Find<PrivacyPolicyScreen>() is not null)
            Tap("Continue");

        Play(FadeSeconds);
    }

    /// <summary>Minimises the game for a while, and restores it.</summary>
    public void StayAway(TimeSpan absence)
    {
        World.SetPaused(true);
        ShiftWallClock(absence);
        World.SetPaused(false);
        Frames(2);
    }
}
