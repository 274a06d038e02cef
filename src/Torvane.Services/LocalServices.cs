using System.Reflection;
using Torvane.Engine;
using Torvane.Engine.Services;
using Torvane.Services.Adverts;
using Torvane.Services.Analytics;
using Torvane.Services.Haptics;
using Torvane.Services.Store;
using Torvane.Services.Web;

namespace Torvane.Services;

/// <summary>
/// The outside services, run on this machine. They send nothing anywhere, except the web client, which goes only to a
/// host that the settings name.
/// </summary>
public static class LocalServices
{
    /// <summary>Holds the components of the views that the services show.</summary>
    public static Assembly Scripts => typeof(LocalServices).Assembly;

    public static void Install(World world)
    {
        world.Provide(LocalAnalyticsService.AllIn(world.DataFolder));
        world.Provide<IAdverts>(new HouseAdverts());
        world.Provide<IHaptics>(new LocalHaptics());
        world.Provide<IStore>(new LocalStore());
        world.Provide<IWebClient>(new HttpWebClient());
    }
}
