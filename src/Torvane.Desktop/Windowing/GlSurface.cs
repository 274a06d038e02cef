using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Torvane.Desktop.Windowing;

/// <summary>Draws straight into the window's OpenGL back buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int ChannelBits = 8;
    private const int StencilBits = 8;

    private readonly SDL_Window* m_window;
    private readonly SDL_GLContextState* m_context;
    /// <summary>How often, and after how long unused, the textures of what is no longer drawn are let go.</summary>
    private static readonly TimeSpan s_cleanupPeriod = TimeSpan.FromSeconds(1);

    private SKSurface? m_surface;
    private SKSizeI m_size;
    private long m_lastCleanup = Stopwatch.GetTimestamp();

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        m_window = window;
        m_context = context;
        Gpu = gpu;
    }

    public GRContext Gpu { get; }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } gpu)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        // Where there is no vsync this fails, and the frame-rate cap alone sets the pace.
        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, context, gpu);
    }

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        if (size != m_size)
        {
            m_size = size;
            m_surface?.Dispose();
            var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, backBuffer);
            m_surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return m_surface?.Canvas;
    }

    /// <summary>
    /// Skia keeps a texture for every raster it has drawn, up to a cache of hundreds of megabytes; under software GL these sit
    /// in the game's own memory. Those unused for a second are let go, once a second, and the memory goes back to the system.
    /// </summary>
    public void Present()
    {
        Gpu.Flush();
        SDL_GL_SwapWindow(m_window);
        if (Stopwatch.GetElapsedTime(m_lastCleanup) < s_cleanupPeriod)
            return;

        m_lastCleanup = Stopwatch.GetTimestamp();
        Gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
        NativeMemory.TrimSoon();
    }

    public void Dispose()
    {
        m_surface?.Dispose();
        Gpu.Dispose();
        SDL_GL_DestroyContext(m_context);
    }

    // GLX hands out an address for any name at all, and Skia would call the EGL ones.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
