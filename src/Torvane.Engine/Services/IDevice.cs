using Torvane.Engine.Geometry;

namespace Torvane.Engine.Services;

/// <summary>The machine that the game runs on, as its host presents it.</summary>
public interface IDevice
{
    PlatformKind Kind { get; }

    /// <summary>The most frames a second; zero or less for no cap.</summary>
    int FrameRateCap { get; set; }

    /// <summary>Whether the screen may switch off while the player touches nothing.</summary>
    bool ScreenMaySleep { get; set; }

    bool IsInternetReachable { get; }

    /// <summary>The part of the screen that no notch or rounded corner hides, in screen coordinates.</summary>
    Box SafeArea { get; }

    string ApplicationId { get; }

    /// <summary>The same on every run, and tells nothing about the player or the machine.</summary>
    string DeviceId { get; }

    /// <summary>
    /// Shows a page in the player's browser; false when the device could not. What is no <see cref="WebAddress"/> is
    /// refused and logged.
    /// </summary>
    bool OpenWebAddress(string address);
}
