/*
 * Parses the options, runs the game and sets the exit code: 0 after a normal run or a call for
 * help, 1 after a failure that can be explained to the player. Other exceptions pass through as
 * crashes.
 */
using Torvane.Desktop.Windowing;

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
        catch (Exception exception) when (LaunchException.Explains(exception))
        {
            var reason = exception.Message.ReplaceLineEndings(" ");
            Console.Error.WriteLine($"Torvane: {reason}");

            // A game started from a desktop icon has no console to read.
            FailureBox.Show(reason);
            return 1;
        }
    }
}
