/*
 * Passes each message to the log sink in the current World's setup, so a World must be current.
 */
namespace Torvane.Engine.Diagnostics;

/// <summary>The game's log. Normal play writes no error.</summary>
public static class Log
{
    public static void Info(string message) => World.Current.Setup.Log.Write(LogLevel.Info, message);

    public static void Warn(string message) => World.Current.Setup.Log.Write(LogLevel.Warn, message);

    public static void Error(string message) => World.Current.Setup.Log.Write(LogLevel.Error, message);

    /// <summary>
    /// ToString includes the stack trace and inner exceptions.
    /// </summary>
    public static void Error(Exception exception) => Error(exception.ToString());
}
