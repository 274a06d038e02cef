using System.Net.NetworkInformation;
using System.Text;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Services;
using Torvane.Engine.Storage;
using static SDL.SDL3;

namespace Torvane.Desktop;

internal sealed class DesktopDevice(string dataFolder, AppSettings settings) : IDevice
{
    private const string DeviceIdFileName = "device-id";

    /// <summary>Until the game sets its own; without one, a display with no vsync would be drawn to flat out.</summary>
    private const int DefaultFrameRateCap = 60;

    public PlatformKind Kind => PlatformKind.Desktop;

    public int FrameRateCap { get; set; } = DefaultFrameRateCap;

    public bool ScreenMaySleep
    {
        get => SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();
    }

    /// <summary>Whether a network is connected. Nothing is sent to find out what lies beyond it.</summary>
    public bool IsInternetReachable => NetworkInterface.GetIsNetworkAvailable();

    public Box SafeArea => new(Vector2.Zero, Display.Size);

    public string ApplicationId => settings["ApplicationId"];

    public string DeviceId => field ??= LoadOrCreateDeviceId();

    public bool OpenWebAddress(string address)
    {
        if (WebAddress.Check(address) is not { } page)
            return false;

        if (SDL_OpenURL(page))
            return true;

        Log.Warn($"Could not open {page}: {SDL_GetError()}");
        return false;
    }

    private string LoadOrCreateDeviceId()
    {
        var path = Path.Combine(dataFolder, DeviceIdFileName);
        var fresh = Guid.NewGuid().ToString();
        try
        {
            // What a link leads to is not ours to read or write: the identifier is made again beside it.
            if (File.Exists(path) && !FileEntry.IsLink(path) && Guid.TryParse(File.ReadAllText(path), out var kept))
                return kept.ToString();

            using var file = FileEntry.CreateNew(path);
            file.Write(Encoding.UTF8.GetBytes(fresh));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The device identifier will last for this run only: {exception.Message}");
        }

        return fresh;
    }
}
