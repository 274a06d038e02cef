using Torvane.Engine.Content;
using Torvane.Engine.Services;
using Torvane.Engine.Storage;

namespace Torvane.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            if (LaunchOptions.Parse(arguments) is { } options)
                DesktopHost.Run(options);

            return 0;
        }
        catch (Exception exception) when (exception is LaunchException or DataFolderException or SettingsException or ContentException)
        {
            Console.Error.WriteLine($"Torvane: {exception.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }
}
