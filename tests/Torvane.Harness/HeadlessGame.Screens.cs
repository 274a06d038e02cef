using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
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

    /// <summary>Where an interface object's rectangle stands on the screen, seen through the camera of its outermost canvas.</summary>
    public static Box ScreenArea(SceneObject item)
    {
        Canvas? outermost = null;
        for (var node = item; node is not null; node = node.Parent)
            outermost = node.Get<Canvas>() ?? outermost;

        var camera = outermost?.Camera ?? throw new InvalidOperationException($"{item} is on no canvas that a camera sees.");
        var area = item.Rect.WorldArea;
        return new Box(camera.WorldToScreen(area.Min), camera.WorldToScreen(area.Max));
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
