/*
 * Checks that a panel with a safe-area corrector, placed under a canvas, takes its offsets from
 * the device's safe area.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;

namespace Torvane.Tests.Game.UI;

public sealed class SafeAreaTests
{
    [Theory]
    [InlineData("SafeAreaCorrector: {}", "HUD", 90, -30)]
    [InlineData("SafeAreaCorrector: { leftSide: false }", "HUD", 0, -30)]
    [InlineData("SafeAreaCorrector: {}", "HUD/Screen", 0, 0)]
    [InlineData("ScreenSafePanelCorrector: {}", "HUD/Screen", 90, -30)]
    public void A_panel_that_finds_its_canvas_keeps_clear_of_the_notch(string corrector, string parent, float left, float top)
    {
        using var scene = TestScene.Of(
            "children: { HUD: { components: { Canvas: {} }, children: { Screen: { rect: { anchor: fill } } } } }",
            ("Panel.yaml", $"components: {{ {corrector} }}"));
        scene.Device.SafeArea = new Box(new Vector2(90, 0), new Vector2(1920, 1050));

        // The safe area is set before this and no frame follows, so the offsets must be right as
        // soon as the panel is instantiated.
        var panel = Assets.Template("Panel").Instantiate(scene[parent]).Rect;

        Assert.Equal((new Vector2(left, 0), new Vector2(0, top)), (panel.OffsetMin, panel.OffsetMax));
    }
}
