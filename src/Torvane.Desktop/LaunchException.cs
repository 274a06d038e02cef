namespace Torvane.Desktop;

/// <summary>The game cannot start. The message is one line, fit to show to the player.</summary>
internal sealed class LaunchException(string message) : Exception(message);
