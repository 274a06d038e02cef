using Torvane.Engine.Rendering;
using Torvane.Engine.UI;

namespace Torvane.Game.UI;

/// <summary>Conversions between viewport, screen, world and canvas points. A canvas point counts from the canvas's centre.</summary>
public static class CanvasExt
{
    public static Vector2 ViewportPointToCanvasPoint(this Canvas canvas, Vector2 viewportPoint) =>
        (viewportPoint - new Vector2(0.5f)) * canvas.Rect.Size;

    public static Vector2 WorldPointToCanvasPoint(this Canvas canvas, Vector2 worldPoint, Camera camera) =>
        canvas.ViewportPointToCanvasPoint(camera.WorldToViewport(worldPoint));

    public static Vector2 ScreenPointToCanvasPoint(this Canvas canvas, Vector2 screenPoint) =>
        canvas.ViewportPointToCanvasPoint(screenPoint / Display.Size);

    /// <summary>Takes the centre of a rectangle, in its own coordinates and on whole pixels, as a screen point.</summary>
    public static Vector2 CanvasRectToWorldPoint(this Canvas canvas, UiRect rect, Camera camera) =>
        camera.ScreenToWorld(Vector2.Round(rect.Area.Center));

    public static Vector2 CanvasToWorldPoint(this Canvas canvas, Vector2 point, Camera worldCamera) =>
        worldCamera.ScreenToWorld(canvas.CanvasToScreenPoint(point));

    /// <summary>Projects a position on the canvas, as its camera sees it in the world, to the screen.</summary>
    public static Vector2 CanvasToScreenPoint(this Canvas canvas, Vector2 point) => canvas.Camera?.WorldToScreen(point) ?? point;

    public static Vector2 CanvasToViewportPoint(this Canvas canvas, Vector2 point) => canvas.CanvasToScreenPoint(point) / Display.Size;
}
