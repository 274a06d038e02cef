using System.Text;
using Torvane.Engine.Storage;

namespace Torvane.Engine.Diagnostics;

/// <summary>
/// This run's log, with the run before kept beside it, so that a crash can still be read after the restart. Until it is
/// opened it only holds its lines, so a start that fails touches neither file: two failed starts after a crash still leave
/// the crash's log to read. Once open nothing is buffered, so a crash loses no line. Safe to call from any thread.
/// </summary>
public sealed class LogFile : ILogSink, IDisposable
{
    public const string FileName = "torvane.log";
    public const string PreviousFileName = "torvane.previous.log";

    private readonly Lock m_gate = new();
    private readonly string m_dataFolder;
    private readonly TimeProvider m_time;
    private readonly TextWriter m_fallback;
    private List<string>? m_held = [];
    private FileStream? m_file;

    /// <param name="fallback">
    /// Takes the lines that the file cannot, as the news of a full disk must go somewhere. Standard error by default.
    /// </param>
    public LogFile(string dataFolder, TimeProvider time, TextWriter? fallback = null)
    {
        m_dataFolder = dataFolder;
        m_time = time;
        m_fallback = fallback ?? Console.Error;
    }

    /// <summary>Moves the last run's log aside and starts this run's with the lines held so far. Later calls do nothing.</summary>
    public void Open()
    {
        lock (m_gate)
        {
            if (m_held is not { } held)
                return;

            m_held = null;
            var path = Path.Combine(m_dataFolder, FileName);
            var kept = KeepPrevious(path, Path.Combine(m_dataFolder, PreviousFileName));
            try
            {
                Directory.CreateDirectory(m_dataFolder);
                m_file = OpenFile(path);
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                Write(LogLevel.Error, $"Could not open {path}: {exception.Message}");
            }

            foreach (var lines in held)
                Emit(lines);

            if (kept is not null)
                Write(LogLevel.Warn, kept);
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (m_gate)
        {
            var lines = Format(level, message);
            if (m_held is { } held)
                held.Add(lines);
            else
                Emit(lines);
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

    /// <summary>
    /// A link, such as one that discards the log, is left as the player made it: written after, never cut, and never the
    /// maker of a file where it leads. Whatever else is at the name is replaced by a new file.
    /// </summary>
    private static FileStream OpenFile(string path)
    {
        if (!FileEntry.IsLink(path))
            return FileEntry.CreateNew(path);

        var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read, bufferSize: 0);
        if (file.CanSeek)
            file.Seek(0, SeekOrigin.End);
        return file;
    }

    /// <summary>Moves the last run's log aside, and says why not when it cannot. A link stays where it is.</summary>
    private static string? KeepPrevious(string path, string previousPath)
    {
        try
        {
            if (File.Exists(path) && !FileEntry.IsLink(path))
            {
                FileEntry.Remove(previousPath);
                File.Move(path, previousPath);
            }

            return null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return $"The last run's log could not be kept as {previousPath}: {exception.Message}";
        }
    }

    // Further lines of a message repeat the time and level and add a bar, so a search by level finds whole stack traces.
    private string Format(LogLevel level, string message)
    {
        var prefix = $"{m_time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level.ToString().ToUpperInvariant(),-5} ";
        return $"{prefix}{message.TrimEnd().ReplaceLineEndings($"\n{prefix}| ")}\n";
    }

    private void Emit(string lines)
    {
        if (!TryWriteToFile(lines))
            WriteToFallback(lines);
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
