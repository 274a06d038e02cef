using System.Diagnostics;
using Tessar.Tutorial;
using Torvane.Desktop.Windowing;
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Services;
using Torvane.Engine.Storage;
using Torvane.Game;
using Torvane.Services;

namespace Torvane.Desktop;

/// <summary>One run of the game in a window: everything it needs, in the order it is opened.</summary>
internal static class DesktopHost
{
    public static void Run(LaunchOptions options)
    {
        using var preloader = new Preloader(ContentFolder.Shipped);
        using var quit = new QuitSignals();

        // The lock comes first: a second copy must not empty the log of the one that is running.
        using var folderLock = new DataFolderLock(options.DataFolder);
        using var log = new LogFile(options.DataFolder, TimeProvider.System);
        try
        {
            Play(options, log, quit);
        }
        catch (Exception exception)
        {
            // A start that fails for a reason it can tell leaves the log unopened, and the last runs' logs with it.
            if (!LaunchException.Explains(exception))
                log.Open();

            log.Write(LogLevel.Error, exception.ToString());
            throw;
        }
    }

    private static void Play(LaunchOptions options, LogFile log, QuitSignals quit)
    {
        var settingsFile = Path.Combine(AppContext.BaseDirectory, AppSettings.FileName);
        var settings = AppSettings.Load(settingsFile, Environment.GetEnvironmentVariable);
        using var window = new GameWindow(log);
        var device = new DesktopDevice(options.DataFolder, settings);
        using var world = new World(new WorldSetup
        {
            Content = ContentFolder.Shipped,
            Scripts = [TorvaneGame.Scripts, LocalServices.Scripts, typeof(TutorialWindow).Assembly],
            DataFolder = options.DataFolder,
            Settings = settings,
            Device = device,
            Log = log,
            WallClock = TimeProvider.System,
            Seed = Random.Shared.Next(),
        });
        LocalServices.Install(world);
        TorvaneGame.Start(world, options.Scene, options.FirstScreen, checksContent: true);

        using var loop = new GameLoop(world, window, device, quit);
        window.Show(new SpriteLibrary(ContentFolder.Shipped));

        // The game runs from here: only a run replaces the last run's log.
        log.Open();
        loop.Step();
        Log.Info($"First frame {SecondsSinceProcessStart():F2} s after the process started.");
        loop.StartSound();
        while (!quit.IsRequested)
            loop.Step();

        world.Quit();
        Log.Info("Closed.");
    }

    private static double SecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }
}
