namespace Torvane.Engine.Services;

/// <summary>The settings file cannot be used. The message is one line, fit to show to the player.</summary>
public sealed class SettingsException(string message, Exception cause) : Exception(message, cause);
