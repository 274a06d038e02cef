/*
 * Grades a log line; LogFile prints the name in capitals.
 */
namespace Torvane.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warn,
    Error,
}
