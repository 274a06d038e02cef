/*
 * Draws the same scene with a still and a live renderer, both without a GPU, and checks that the
 * live one starts with a rougher picture and ends with the still one's exact bytes.
 */
using SkiaSharp;
using Torvane.Engine.Rendering;

namespace Torvane.Tests.Engine.Rendering;

public class LiveRendererTests
{
    [Fact]
    public void A_backdrop_shows_at_once_as_a_draft_and_ends_as_sharp_as_in_a_still()
    {
        using var scene = TestScene.Of("""
            children:
              Camera: { components: { Camera: { SortingLayers: [UI] } } }
              Backdrop: { components: { Canvas: { SortingLayer: UI }, Image: { Sprite: Sprites/Splash/Backdrop } } }
            """);
        scene.Frame();
        using var still = new Renderer(gpu: null);
        using var live = new Renderer(gpu: null, isLive: true);

        var (sharp, draft) = (Draw(still), Draw(live));

        // The first live picture must differ, or no draft was shown, but only by 8 of 255 per byte
        // on average.
        Assert.NotEqual(sharp, draft);
        Assert.InRange(sharp.Zip(draft, (a, b) => Math.Abs(a - b)).Average(), 0, 8);
        // Draws again on each poll until the sharp picture arrives.
        Assert.True(SpinWait.SpinUntil(() => Draw(live).SequenceEqual(sharp), TimeSpan.FromMinutes(1)));
    }

    private static byte[] Draw(Renderer renderer)
    {
        using var bitmap = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(bitmap);
        renderer.Draw(canvas, bitmap.Info.Rect);
        return bitmap.Bytes;
    }
}
