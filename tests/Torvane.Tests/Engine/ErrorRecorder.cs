/*
 * Collects the text of error messages in the order they arrive and ignores other levels.
 */
using Torvane.Engine.Diagnostics;

namespace Torvane.Tests.Engine;

internal sealed class ErrorRecorder : ILogSink
{
    public List<string> Errors { get; } = [];

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}
