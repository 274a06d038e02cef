using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Torvane.Desktop.Windowing;

/// <summary>Draws in memory and copies the picture to the window: slower, but it needs no graphics driver.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? m_bitmap;
    private SKCanvas? m_canvas;

    public GRContext? Gpu => null;

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        if (m_bitmap?.Info.Size != size)
        {
            Dispose();
            m_bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            m_canvas = new SKCanvas(m_bitmap);
        }

        return m_canvas;
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || m_bitmap is null)
            return;

        // In the middle of a resize the two sizes can differ.
        SDL_ConvertPixels(
            Math.Min(m_bitmap.Width, target->w), Math.Min(m_bitmap.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, m_bitmap.GetPixels(), m_bitmap.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        m_canvas?.Dispose();
        m_bitmap?.Dispose();
    }
}
