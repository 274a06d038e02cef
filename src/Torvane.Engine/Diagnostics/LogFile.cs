using System.Text;
using Torvane.Engine.Storage;

namespace Torvane.Engine.Diagnostics;

/// <summary>This run's log. Nothing is buffered, so a crash loses no line. Safe to call from any thread.</summary>
public sealed class LogFile : ILogSink, IDisposable
{
    public const string FileName = "torvane.log";

    private readonly Lock m_gate = new();
    private readonly TimeProvider m_time;
    private readonly TextWriter m_fallback;
    private FileStream? m_file;

    /// <param name="fallback">
    /// Takes the lines that the file cannot, as the news of a full disk must go somewhere. Standard error by default.
    /// </param>
    public LogFile(string dataFolder, TimeProvider time, TextWriter? fallback = null)
    {
        m_time = time;
        m_fallback = fallback ?? Console.Error;

        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            m_file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Write(LogLevel.Error, $"Could not open {path}: {exception.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (m_gate)
        {
            var lines = Format(level, message);
            if (!TryWriteToFile(lines))
                WriteToFallback(lines);
        }
    }

    public void Dispose()
    {
        lock (m_gate)
        {
            m_file?.Dispose();
            m_file = null;
        }
    }

    // Further lines of a message repeat the time and level and add a bar, so a search by level finds whole stack traces.
    private string Format(LogLevel level, string message)
    {
        var prefix = $"{m_time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level.ToString().ToUpperInvariant(),-5} ";
        return $"{prefix}{message.TrimEnd().ReplaceLineEndings($"\n{prefix}| ")}\n";
    }

    private bool TryWriteToFile(string lines)
    {
        try
        {
            m_file?.Write(Encoding.UTF8.GetBytes(lines));
            return m_file is not null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return false;
        }
    }

    private void WriteToFallback(string lines)
    {
        try
        {
            m_fallback.Write(lines);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // There is nowhere left to say so, and a lost log line must not stop the game.
        }
    }
}
