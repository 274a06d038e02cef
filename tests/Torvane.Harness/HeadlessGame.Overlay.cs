using Tessar.Tutorial;
using Torvane.Engine.Scenes;

namespace Torvane.Harness;

// Playing through the cut-out overlay.
public partial class HeadlessGame
{
    /// <summary>Enough for a mask to be painted and shown.</summary>
    private const int OverlayFrames = 3;

    /// <summary>Taps the overlay as its stage asks: on a frame when one takes taps, anywhere otherwise.</summary>
    public void TapOverlay()
    {
        var layouts = Scene.FindAll<TutorialFrame>().SelectMany(frame => frame.Owner.Children);
        if (layouts.FirstOrDefault(layout => Obstacle(layout, out _) is null) is { } reachable)
            Tap(reachable);
        else
            Tap("FullScreen");

        Frames(OverlayFrames);
    }
}
