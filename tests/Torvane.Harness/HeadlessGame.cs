using System.Runtime.CompilerServices;
using SkiaSharp;
using Tessar.Tutorial;
using Torvane.Engine;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Services;
using Torvane.Game;
using Torvane.Services;
using Torvane.Services.Haptics;

namespace Torvane.Harness;

/// <summary>
/// The game without a window, on a clock that runs as fast as the machine can. It owns a fresh data folder, which
/// lasts through any number of quits, kills and launches. Use it on the thread that made it.
/// </summary>
public partial class HeadlessGame : IDisposable, ILogSink
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly HeadlessSetup m_setup;
    private World? m_world;
    private Renderer? m_renderer;

    public HeadlessGame(HeadlessSetup setup) => m_setup = setup;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("torvane-").FullName;

    /// <summary>The error lines logged so far, over all launches.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>The resource paths of the sounds started so far, in order.</summary>
    public List<string> SoundsStarted { get; } = [];

    /// <summary>The haptic impacts asked for so far, in order.</summary>
    public List<HapticImpact> Impacts { get; } = [];

    public HeadlessDevice Device { get; } = new();

    public int Launches { get; private set; }

    public World World => m_world ?? throw new InvalidOperationException("The game is not running.");

    private SettableClock Clock { get; } = new();

    public void Launch()
    {
        if (m_world is not null)
            throw new InvalidOperationException("The game is running already.");

        m_world = new World(new WorldSetup
        {
            Content = m_setup.Content,
            Scripts = [TorvaneGame.Scripts, LocalServices.Scripts, typeof(TutorialWindow).Assembly, .. m_setup.MoreScripts],
            DataFolder = DataFolder,
            Settings = new AppSettings(m_setup.Settings),
            Device = Device,
            Log = this,
            WallClock = Clock,
            Seed = m_setup.Seed + Launches++,
            JobsFinishByNextFrame = true,
        });
        m_world.Mixer.SoundStarted += sound => SoundsStarted.Add(sound.AssetPath);
        LocalServices.Install(m_world);
        ((LocalHaptics)Platform.Haptics).Requested += Impacts.Add;
        m_setup.Start(m_world);
        if (m_setup.SkipsTutorial)
            FinishTutorialSteps();
    }

    /// <summary>Closes the game as the window's close button does.</summary>
    public void Quit()
    {
        World.Quit();
        Kill();
    }

    /// <summary>
    /// Ends the game as a crash does: whatever was not flushed is lost. A save already asked for is let finish, as it
    /// would be a moment after the choice that asked for it.
    /// </summary>
    public void Kill()
    {
        m_world?.Preferences.Settle();
        m_world?.Dispose();
        m_world = null;
    }

    /// <summary>The length of each frame that is not given one: even by default, or a pattern such as a real window's.</summary>
    public Func<double> FrameLengths { get; set; } = () => FrameSeconds;

    public virtual void Frame(double? seconds = null)
    {
        var length = seconds ?? FrameLengths();
        ShiftWallClock(TimeSpan.FromSeconds(length));
        World.Frame(length);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    public void Play(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds));

    public void PlayUntil(
        Func<bool> condition, double timeoutSeconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited > timeoutSeconds)
                throw new TimeoutException($"After {timeoutSeconds} s still waiting for {what}");

            Frame();
        }
    }

    /// <summary>Moves the wall clock alone, either way: time away from the game, or a player who sets the clock.</summary>
    public void ShiftWallClock(TimeSpan shift) => Clock.Now += shift;

    /// <summary>The device's timezone; UTC unless a test travels.</summary>
    public TimeZoneInfo TimeZone
    {
        get => Clock.Zone;
        set => Clock.Zone = value;
    }

    /// <summary>Draws what the player would see now into a PNG file.</summary>
    public void SavePicture(string file, int height = 720)
    {
        using var bitmap = Picture(height);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>The colour that the player would see now at a screen point.</summary>
    public Color ColorAt(Vector2 screenPoint)
    {
        const int Height = 360;
        using var bitmap = Picture(Height);
        var pixel = new Vector2(screenPoint.X, Display.Height - screenPoint.Y) * Height / Display.Height;
        var color = bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
        return new Color(color.Red / 255f, color.Green / 255f, color.Blue / 255f);
    }

    public virtual void Dispose()
    {
        Kill();
        m_renderer?.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }

    private SKBitmap Picture(int height)
    {
        var bitmap = new SKBitmap((int)MathF.Round(height * Display.Aspect), height);
        using var canvas = new SKCanvas(bitmap);
        (m_renderer ??= new Renderer(gpu: null)).Draw(canvas, bitmap.Info.Rect);
        return bitmap;
    }

    /// <summary>A wall clock that, like a real one, can also be set back.</summary>
    private sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 15, 12, 0, 0, TimeSpan.Zero);

        public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

        public override TimeZoneInfo LocalTimeZone => Zone;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
