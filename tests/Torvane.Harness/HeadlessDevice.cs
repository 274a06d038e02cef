using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Services;

namespace Torvane.Harness;

/// <summary>A device that is whatever a test says, and remembers what the game asked of it.</summary>
public sealed class HeadlessDevice : IDevice
{
    public PlatformKind Kind { get; set; }

    public int FrameRateCap { get; set; }

    public bool ScreenMaySleep { get; set; } = true;

    public bool IsInternetReachable { get; set; } = true;

    public Box SafeArea { get; set; } = new(Vector2.Zero, Display.Size);

    public string ApplicationId { get; set; } = "torvane.headless";

    public string DeviceId { get; set; } = "headless-device";

    public List<string> OpenedAddresses { get; } = [];

    /// <summary>A desktop with no browser, or one that refuses to start it.</summary>
    public bool HasNoBrowser { get; set; }

    public bool OpenWebAddress(string address)
    {
        if (HasNoBrowser || WebAddress.Check(address) is not { } page)
            return false;

        OpenedAddresses.Add(page);
        return true;
    }
}
