using Torvane.Engine.Content;
using Torvane.Engine.Services;
using Torvane.Engine.Storage;

namespace Torvane.Desktop;

/// <summary>The game cannot start. The message is one line, fit to show to the player.</summary>
internal sealed class LaunchException(string message) : Exception(message)
{
    /// <summary>Whether the exception says, fit for the player, why the game cannot start; any other is a crash.</summary>
    public static bool Explains(Exception exception) =>
        exception is LaunchException or DataFolderException or SettingsException or ContentException;
}
