using SkiaSharp;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Rendering;

/// <summary>Draws the current world for a host, on the graphics device or in memory.</summary>
public sealed class Renderer : IDisposable
{
    private readonly DrawList m_drawList = new();
    private readonly RasterCache m_rasters;
    private readonly Painter m_painter;

    /// <param name="gpu">Null to draw in memory.</param>
    /// <param name="isLive">A live picture would rather be soft for a frame or two than late.</param>
    public Renderer(GRContext? gpu, bool isLive = false)
    {
        m_rasters = new RasterCache(gpu, mayDraft: isLive);
        m_painter = new Painter(m_rasters);
    }

    /// <summary>Draws into <paramref name="viewport"/>, which has the display's proportions; around it are black bars.</summary>
    public void Draw(SKCanvas canvas, SKRectI viewport)
    {
        m_rasters.BeginFrame(viewport.Height / Display.Height);
        m_painter.Canvas = canvas;
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.ClipRect(viewport);

        foreach (ref readonly var item in m_drawList.Collect())
        {
            if (item.State.Opacity > 0 && item.Drawable.Alpha > 0 && Camera.Of(item.Layer) is { } camera)
                Draw(item, WorldToPixels(camera.View, viewport));
        }

        canvas.Restore();
    }

    /// <summary>
    /// Draws one object and what lies below it, seen through <paramref name="view"/>, into a texture whose texels start
    /// transparent. Cameras play no part: it serves for pictures made at run time, such as icons, and costs a full drawing
    /// in memory, so keep what it makes.
    /// </summary>
    public static void DrawObject(SceneObject root, Box view, Texture target)
    {
        using var renderer = new Renderer(gpu: null);
        using var surface = SKSurface.Create(new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var viewport = new SKRectI(0, 0, target.Width, target.Height);
        renderer.m_rasters.BeginFrame(1);
        renderer.m_painter.Canvas = surface.Canvas;
        surface.Canvas.Clear(SKColors.Transparent);
        var worldToPixels = WorldToPixels(view, viewport);
        foreach (ref readonly var item in renderer.m_drawList.Collect(root))
        {
            if (item.State.Opacity > 0 && item.Drawable.Alpha > 0)
                renderer.Draw(item, worldToPixels);
        }

        target.CopyFrom(surface);
    }

    public void Dispose()
    {
        m_painter.Dispose();
        m_rasters.Dispose();
    }

    private static Matrix3x2 WorldToPixels(Box view, SKRectI viewport)
    {
        var (x, y) = (viewport.Width / view.Width, viewport.Height / view.Height);
        return new Matrix3x2(x, 0, 0, -y, viewport.Left - view.Min.X * x, viewport.Top + view.Max.Y * y);
    }

    private void Draw(in DrawItem item, Matrix3x2 worldToPixels)
    {
        var canvas = m_painter.Canvas;
        var saved = canvas.Save();
        m_painter.WorldToPixels = worldToPixels;
        m_painter.Opacity = Math.Min(item.State.Opacity, 1);
        m_painter.Brightness = item.State.Brightness;
        if (item.State.Clip is { } clip)
        {
            m_painter.Place(Matrix3x2.Identity);
            canvas.ClipRect(Painter.ToSkia(clip));
        }

        if (item.State.Holes is { } holes)
        {
            m_painter.Place(Matrix3x2.Identity);
            foreach (var hole in holes)
            {
                using var shape = new SKRoundRect(Painter.ToSkia(hole.Area), hole.Radius);
                canvas.ClipRoundRect(shape, SKClipOperation.Difference, antialias: true);
            }
        }

        try
        {
            m_painter.Place(item.Drawable.Owner.LocalToWorld);
            item.Drawable.Draw(m_painter);
        }
        catch (Exception exception)
        {
            // Switched off, or it would fill the log sixty times a second.
            item.Drawable.Enabled = false;
            Log.Error($"{item.Drawable}: {exception}");
        }

        canvas.RestoreToCount(saved);
    }
}
