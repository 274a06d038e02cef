namespace Torvane.Engine.Diagnostics;

/// <summary>Where log lines end up.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
