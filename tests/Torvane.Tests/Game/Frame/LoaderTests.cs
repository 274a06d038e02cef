/*
 * Follows the splash by its cover: opaque at launch, clear within a second, still clear 1.9
 * seconds later, and opaque again when the caption's order reaches 9, one frame before the Main
 * scene takes over.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Tests.Game.Frame;

public class LoaderTests
{
    [Fact]
    public void The_splash_fades_in_stays_two_seconds_and_fades_out_before_the_main_scene()
    {
        using var game = TestGame.Launched();
        var cover = Scene.Find("Fader")!.Require<Image>();
        var caption = Scene.Find("Caption")!.Require<Canvas>();
        Assert.Equal(1, cover.Alpha);

        game.PlayUntil(() => cover.Alpha == 0, timeoutSeconds: 1);
        game.Play(1.9);
        Assert.Equal(0, cover.Alpha);

        game.PlayUntil(() => caption.Order == 9, timeoutSeconds: 1);
        Assert.Equal((1, "Loader"), (cover.Alpha, Scene.ActiveName));

        game.Frame();
        Assert.Equal("Main", Scene.ActiveName);
    }
}
