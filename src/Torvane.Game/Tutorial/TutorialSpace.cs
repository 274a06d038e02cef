using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.Tutorial;

/// <summary>Where a target appears, seen from the tutorial's window, whichever camera draws the target.</summary>
public static class TutorialSpace
{
    /// <summary>The camera of the nearest sprite, or of the outermost canvas, that draws the object.</summary>
    public static Camera CameraOf(SceneObject target)
    {
        if (target.Get<SortedDrawable>() is { } sprite && Camera.Of(sprite.SortingLayer) is { } own)
            return own;

        Canvas? outermost = null;
        for (var node = target; node is not null; node = node.Parent)
            outermost = node.Get<Canvas>() ?? outermost;

        return outermost?.Camera ?? TutorialManager.Instance.TutorialWindow.Camera;
    }

    /// <summary>A world area as seen through a camera, in the canvas units of the screen.</summary>
    public static Box OnScreenCanvas(Box worldArea, Camera camera) =>
        Box.Around(worldArea.Center, worldArea.Size / camera.View.Size * Display.Size);
}
