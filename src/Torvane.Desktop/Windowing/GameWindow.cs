using SDL;
using SkiaSharp;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Rendering;
using static SDL.SDL3;

namespace Torvane.Desktop.Windowing;

/// <summary>The native window. It stays hidden until <see cref="Show"/>, so a start that fails flashes nothing.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Torvane";
    private const string IconSprite = "Sprites/Splash/AppIcon";
    private const int IconSide = 128;
    private const int StartWidth = 1280;
    private const int StartHeight = 720;
    private const int SmallestWidth = 480;
    private const int SmallestHeight = 270;

    private readonly SDL_Window* m_window;
    private readonly IWindowSurface m_surface;
    private readonly Renderer m_renderer;

    /// <exception cref="LaunchException">There is no display, or it refuses a window.</exception>
    public GameWindow(ILogSink log)
    {
        ConnectToDisplay();
        GlSurface.RequestFormat();
        m_window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (m_window is not null && GlSurface.TryCreate(m_window) is { } gl)
        {
            log.Write(LogLevel.Info, $"Drawing with OpenGL on {SDL_GetCurrentVideoDriver()}.");
            m_surface = gl;
        }
        else
        {
            log.Write(LogLevel.Warn, $"Drawing on the CPU, as there is no usable OpenGL. {SDL_GetError()}");
            SDL_DestroyWindow(m_window);
            m_window = Create(0);
            if (m_window is null)
                throw new LaunchException($"The window could not be opened: {SDL_GetError()}");

            m_surface = new CpuSurface(m_window);
        }

        SDL_SetWindowMinimumSize(m_window, SmallestWidth, SmallestHeight);
        m_renderer = new Renderer(m_surface.Gpu, isLive: true);
    }

    private SKSizeI SizeInPixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(m_window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Switches vsync off, for measuring.</summary>
    public static void StopWaitingForDisplay() => SDL_GL_SetSwapInterval(0);

    public void Show(SpriteLibrary sprites)
    {
        using var icon = sprites.Icon(IconSprite, IconSide);
        var pixels = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(m_window, pixels);
        SDL_DestroySurface(pixels);
        SDL_ShowWindow(m_window);
    }

    /// <summary>Shows the current world.</summary>
    public void Draw()
    {
        var size = SizeInPixels;
        if (size is not { Width: > 0, Height: > 0 } || m_surface.BeginFrame(size) is not { } canvas)
            return;

        m_renderer.Draw(canvas, Letterbox.Fit(size).Viewport);
        m_surface.Present();
    }

    /// <summary>Text events come only while it is on, so that keys elsewhere never reach a field by chance.</summary>
    public void SetTextInput(bool on)
    {
        if (on == SDL_TextInputActive(m_window))
            return;

        if (on)
            SDL_StartTextInput(m_window);
        else
            SDL_StopTextInput(m_window);
    }

    /// <summary>The screen point under a mouse position.</summary>
    public Vector2 ToScreen(float x, float y) =>
        Letterbox.Fit(SizeInPixels).ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(m_window));

    public void Dispose()
    {
        m_renderer.Dispose();
        m_surface.Dispose();
        SDL_DestroyWindow(m_window);
        SDL_Quit();
    }

    private static void ConnectToDisplay()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Wayland cannot work without this folder, and its library complains on the console when it is tried.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // With no display SDL settles for a driver that draws where nobody can see it.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("There is no display to open a window on.");
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        var scale = StartScale();
        return SDL_CreateWindow(
            Title, (int)(StartWidth * scale), (int)(StartHeight * scale), flags | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }

    /// <summary>Follows the desktop's own scaling where windows are sized in pixels, as far as the desktop has room.</summary>
    private static float StartScale()
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return 1;

        var largest = Math.Min((float)room.w / StartWidth, (float)room.h / StartHeight);
        return Math.Min(Math.Max(SDL_GetDisplayContentScale(display), 1), largest);
    }
}
