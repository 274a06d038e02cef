using Torvane.Engine.Storage;

namespace Torvane.Engine.Services;

/// <summary>What the machine and the outside world offer to scripts.</summary>
public static class Platform
{
    public static PreferenceStore Preferences => World.Current.Preferences;

    public static Translations Translations => World.Current.Translations;

    /// <summary>Writes into the content folder in use, for the developer's tools.</summary>
    public static ResourceFileStore ResourceFiles => World.Current.ResourceFiles;

    public static AppSettings Settings => World.Current.Setup.Settings;

    public static IDevice Device => World.Current.Setup.Device;

    public static AnalyticsServices Analytics => World.Current.Service<AnalyticsServices>();

    public static IHaptics Haptics => World.Current.Service<IHaptics>();

    public static IAdverts Adverts => World.Current.Service<IAdverts>();

    public static IStore Store => World.Current.Service<IStore>();

    public static IWebClient Web => World.Current.Service<IWebClient>();
}
