using System.Runtime.InteropServices;
using SkiaSharp;

namespace Torvane.Engine.Rendering;

/// <summary>Sprites turned into pixels, once for each of a few scales, so that they are sharp at any window size.</summary>
internal sealed class RasterCache(GRContext? gpu) : IDisposable
{
    /// <summary>Scales come in steps of the square root of two, counted from the window's own.</summary>
    private const float StepsPerDoubling = 2;

    /// <summary>A pop or a bump may enlarge a raster by this share of a step before a finer one is made.</summary>
    private const float Tolerance = 0.35f;

    private const float LargestSide = 4096;
    private const int SweepFrames = 1800;

    private readonly Dictionary<(Sprite Sprite, int Step), (SKImage Image, int LastUsed)> m_rasters = [];
    private float m_windowScale;
    private int m_frame;

    public void BeginFrame(float windowScale)
    {
        if (windowScale != m_windowScale)
            DropUnusedSince(int.MaxValue);
        else if (++m_frame % SweepFrames == 0)
            DropUnusedSince(m_frame - SweepFrames);

        m_windowScale = windowScale;
    }

    /// <summary>The sprite with about <paramref name="scale"/> pixels to an SVG unit.</summary>
    public SKImage Get(Sprite sprite, float scale)
    {
        var longestSide = Math.Max(sprite.Size.X, sprite.Size.Y);
        scale = Math.Clamp(scale, 8 / longestSide, LargestSide / longestSide);
        var step = (int)MathF.Ceiling(MathF.Log2(scale / m_windowScale) * StepsPerDoubling - Tolerance);

        ref var raster = ref CollectionsMarshal.GetValueRefOrAddDefault(m_rasters, (sprite, step), out _);
        raster.LastUsed = m_frame;
        return raster.Image ??= Rasterize(sprite, Math.Min(m_windowScale * MathF.Pow(2, step / StepsPerDoubling), LargestSide / longestSide));
    }

    public void Dispose() => DropUnusedSince(int.MaxValue);

    private SKImage Rasterize(Sprite sprite, float scale)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));
        using var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
            canvas.DrawPicture(sprite.Picture);
        }

        // An image known to be opaque is drawn without blending, which halves the cost of a backdrop.
        var isOpaque = !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyExceptInRange(0xFF000000, uint.MaxValue);
        var image = SKImage.FromPixelCopy(bitmap.Info.WithAlphaType(isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul), bitmap.GetPixels());
        if (gpu is null || image.ToTextureImage(gpu) is not { } texture)
            return image;

        image.Dispose();
        return texture;
    }

    private void DropUnusedSince(int frame)
    {
        foreach (var (key, raster) in m_rasters)
        {
            if (raster.LastUsed < frame && m_rasters.Remove(key))
                raster.Image?.Dispose();
        }
    }
}
