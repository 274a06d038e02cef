using System.Runtime.InteropServices;
using SkiaSharp;
using RasterKey = (Torvane.Engine.Rendering.Sprite Sprite, int Step);

namespace Torvane.Engine.Rendering;

/// <summary>Sprites turned into pixels, once for each of a few scales, so that they are sharp at any window size.</summary>
/// <param name="mayDraft">Large rasters are made in the background, and a coarser one shows meanwhile: no frame waits for them.</param>
internal sealed class RasterCache(GRContext? gpu, bool mayDraft) : IDisposable
{
    /// <summary>Scales come in steps of the square root of two, counted from the window's own.</summary>
    private const int StepsPerDoubling = 2;

    /// <summary>A pop or a bump may enlarge a raster by this share of a step before a finer one is made.</summary>
    private const float Tolerance = 0.35f;

    private const float SmallestSide = 8;
    private const float LargestSide = 4096;
    private const int LargePixels = 200 * 200;
    private const int DraftSteps = 2 * StepsPerDoubling;
    private const int UploadsPerFrame = 1;
    private const int SweepFrames = 60;
    private const int IdleFrames = 3600;

    /// <summary>Large rasters hold most of the memory, and cost no frame much to bring back.</summary>
    private const int LargeIdleFrames = 300;

    private readonly Dictionary<RasterKey, (SKImage Image, int LastUsed)> m_rasters = [];
    private readonly Dictionary<RasterKey, Task<SKImage>> m_ordered = [];

    /// <summary>One at a time: drawing in software needs the other cores.</summary>
    private readonly TaskFactory m_worker = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    private float m_windowScale;
    private int m_frame;

    public void BeginFrame(float windowScale)
    {
        if (windowScale != m_windowScale)
            DropAll();
        else if (++m_frame % SweepFrames == 0)
            DropIdle();

        m_windowScale = windowScale;
        CollectOrders();
    }

    /// <summary>The sprite with about <paramref name="scale"/> pixels to an SVG unit.</summary>
    public SKImage Get(Sprite sprite, float scale)
    {
        scale = Math.Min(scale, sprite.MaxZoom * m_windowScale);
        scale = Math.Clamp(scale, SmallestSide / LongerSide(sprite), LargestSide / LongerSide(sprite));
        var step = (int)MathF.Ceiling(MathF.Log2(scale / m_windowScale) * StepsPerDoubling - Tolerance);
        if (Find(sprite, step, step) is { } exact)
            return exact;

        var size = SizeAt(sprite, step);
        if (!mayDraft || !IsLarge(size))
            return Keep((sprite, step), Rasterize(sprite, size));

        // Shrunk to half, a finer raster still looks right.
        if (Find(sprite, step + 1, step + StepsPerDoubling) is { } finer)
            return finer;

        if (!m_ordered.ContainsKey((sprite, step)))
            Order((sprite, step), size);

        var draft = step - DraftSteps;
        return Find(sprite, step - 1, draft) ?? Keep((sprite, draft), Rasterize(sprite, SizeAt(sprite, draft)));
    }

    public void Dispose() => DropAll();

    private static bool IsLarge(SKSizeI size) => size.Width * size.Height >= LargePixels;

    private static float LongerSide(Sprite sprite) => Math.Max(sprite.Size.X, sprite.Size.Y);

    private static SKImage Rasterize(Sprite sprite, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = SKData.Create(info.BytesSize);
        using (var surface = SKSurface.Create(info, pixels.Data))
        {
            surface.Canvas.Clear();
            surface.Canvas.Scale(size.Width / sprite.Size.X, size.Height / sprite.Size.Y);
            surface.Canvas.DrawPicture(sprite.Picture);
        }

        // An image known to be opaque is drawn without blending, which halves the cost of a backdrop.
        var isOpaque = !MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).ContainsAnyExceptInRange(0xFF000000, uint.MaxValue);
        return SKImage.FromPixels(isOpaque ? info.WithAlphaType(SKAlphaType.Opaque) : info, pixels);
    }

    private SKSizeI SizeAt(Sprite sprite, int step)
    {
        var scale = Math.Min(m_windowScale * MathF.Pow(2, (float)step / StepsPerDoubling), LargestSide / LongerSide(sprite));
        var size = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));
        return new SKSizeI((int)size.X, (int)size.Y);
    }

    /// <summary>The first raster there is on the way from one step to another.</summary>
    private SKImage? Find(Sprite sprite, int from, int to)
    {
        for (var step = from; ; step += Math.Sign(to - from))
        {
            if (m_rasters.TryGetValue((sprite, step), out var raster))
            {
                if (raster.LastUsed != m_frame)
                    m_rasters[(sprite, step)] = (raster.Image, m_frame);

                return raster.Image;
            }

            if (step == to)
                return null;
        }
    }

    private SKImage Keep(RasterKey key, SKImage image)
    {
        if (gpu is not null && image.ToTextureImage(gpu) is { } texture)
        {
            image.Dispose();
            image = texture;
        }

        Drop(key);
        m_rasters[key] = (image, m_frame);
        return image;
    }

    private void Order(RasterKey key, SKSizeI size) => m_ordered[key] = m_worker.StartNew(() => Rasterize(key.Sprite, size));

    private void CollectOrders()
    {
        var uploads = 0;
        foreach (var (key, order) in m_ordered)
        {
            if (!order.IsCompleted)
                continue;

            m_ordered.Remove(key);
            if (!order.IsCompletedSuccessfully)
                continue;

            Keep(key, order.Result);
            for (var coarser = 1; coarser <= StepsPerDoubling; coarser++)
                Drop((key.Sprite, key.Step - coarser));

            if (++uploads == UploadsPerFrame)
                return;
        }
    }

    private void Drop(RasterKey key)
    {
        if (m_rasters.Remove(key, out var raster))
            raster.Image.Dispose();
    }

    private void DropIdle()
    {
        foreach (var (key, raster) in m_rasters)
        {
            if (m_frame - raster.LastUsed > (IsLarge(raster.Image.Info.Size) ? LargeIdleFrames : IdleFrames))
                Drop(key);
        }
    }

    private void DropAll()
    {
        // Waited for, so that native code is not at work while the process ends.
        Task.WaitAny(Task.WhenAll(m_ordered.Values));
        foreach (var order in m_ordered.Values.Where(order => order.IsCompletedSuccessfully))
            order.Result.Dispose();

        m_ordered.Clear();
        foreach (var key in m_rasters.Keys)
            Drop(key);
    }
}
