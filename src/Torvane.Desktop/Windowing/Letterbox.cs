using SkiaSharp;
using Torvane.Engine.Rendering;

namespace Torvane.Desktop.Windowing;

/// <summary>Where the game's screen lies in a window of any shape.</summary>
internal readonly record struct Letterbox(SKRectI Viewport)
{
    public static Letterbox Fit(SKSizeI window)
    {
        var scale = Math.Min(window.Width / Display.Width, window.Height / Display.Height);
        var size = Vector2.Max(Vector2.One, Vector2.Round(Display.Size * scale));
        var (width, height) = ((int)size.X, (int)size.Y);
        return new Letterbox(SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height));
    }

    /// <summary>From window pixels, counted from the top left. A point on a bar lies outside the screen.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        new Vector2((pixel.X - Viewport.Left) / Viewport.Width, (Viewport.Bottom - pixel.Y) / Viewport.Height) * Display.Size;
}
