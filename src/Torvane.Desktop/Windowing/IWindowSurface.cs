using SkiaSharp;

namespace Torvane.Desktop.Windowing;

/// <summary>A way of getting pixels into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Null when drawing is done on the CPU.</summary>
    GRContext? Gpu { get; }

    /// <summary>The canvas for a frame of the given size in pixels; null when there is nothing to draw on just now.</summary>
    SKCanvas? BeginFrame(SKSizeI size);

    void Present();
}
