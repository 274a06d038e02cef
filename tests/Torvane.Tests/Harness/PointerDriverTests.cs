/*
 * Checks that simulated taps keep to what a player's pointer could reach. Both tests build the
 * same small scene from Obstacles: one expects a refusal that gives the reason, the other a tap
 * that finds the reachable object among namesakes.
 */
using Torvane.Engine.UI;
using Torvane.Tests.Engine.UI;

namespace Torvane.Tests.Harness;

public sealed class PointerDriverTests
{
    /// <summary>
    /// Shade comes after the outer Ok and covers it, while its own child Ok stays reachable. Cut
    /// lies beside its 100-wide clipping window, so none of it shows.
    /// </summary>
    private const string Obstacles = """
        Hidden: { active: false, components: { Button: {} } }
        Faded: { rect: { x: -700, w: 100, h: 100 }, components: { Button: {}, Opacity: { Alpha: 0 } } }
        Far: { rect: { x: 2000, w: 100, h: 100 }, components: { Button: {} } }
        Picture: { rect: { x: 700, w: 100, h: 100 }, components: { Image: {} } }
        Window:
          rect: { y: 400, w: 100, h: 100 }
          components: { ClipArea: {} }
          children:
            Cut: { rect: { x: 200, w: 100, h: 100 }, components: { Button: {} } }
        Ok: { rect: { w: 100, h: 100 }, components: { Button: {} } }
        Shade:
          rect: { w: 400, h: 400 }
          components: { HitArea: {} }
          children:
            Ok: { rect: { x: 120, w: 100, h: 100 }, components: { Button: {} } }
        """;

    /// <summary>
    /// "ade" is only the end of "Shade", so part of a name must not match. "Ui/Ok" singles out the
    /// covered button.
    /// </summary>
    [Theory]
    [InlineData("ade", "no such object")]
    [InlineData("Hidden", "is hidden")]
    [InlineData("Faded", "faded out")]
    [InlineData("Far", "off the screen")]
    [InlineData("Picture", "does not catch the pointer")]
    [InlineData("Window/Cut", "is clipped")]
    [InlineData("Ui/Ok", "is covered by Ui/Shade")]
    public void A_tap_that_a_player_could_not_make_says_why(string name, string reason)
    {
        using var scene = UiScene.Of(Obstacles);

        Assert.False(scene.CanTap(name));
        Assert.Contains(reason, Assert.Throws<InvalidOperationException>(() => scene.Tap(name)).Message);
    }

    [Fact]
    public void Of_several_objects_with_one_name_the_reachable_one_is_tapped()
    {
        using var scene = UiScene.Of(Obstacles);
        var clicked = false;
        // Only the inner button sets the flag, so a tap on the covered one would fail the test.
        scene["Ui/Shade/Ok"].Require<Button>().Clicked = () => clicked = true;

        scene.Tap("Ok");

        Assert.True(clicked);
    }
}
