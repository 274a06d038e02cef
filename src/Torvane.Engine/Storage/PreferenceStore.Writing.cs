/*
 * Saves preference snapshots and kept-aside texts through a loop that runs once at a time. Flush
 * and KeepAside leave their requests under m_inbox and call StartWriter; WriteWhileAsked takes
 * them, does the disk work outside the lock, and stops when nothing is waiting. Save writes the
 * kept texts first, then checks doubtful files, then swaps a flushed temporary file into place.
 * Results go back as flags and notes, which Settle and ReportWrites handle on their caller's
 * thread.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Torvane.Engine.Diagnostics;

namespace Torvane.Engine.Storage;

/// <summary>The writer: one pass at a time on the thread pool, never on the frame's thread.</summary>
public sealed partial class PreferenceStore
{
    private static readonly JsonWriterOptions s_format = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // What the frame hands to the writer, and what the writer hands back; all of it under this lock.
    private readonly object m_inbox = new();
    private readonly Action<Action> m_runBeside;
    private readonly Queue<(string Name, string Text)> m_textsToKeep = new();
    private readonly List<(LogLevel Level, string Text)> m_notes = [];
    private Dictionary<string, object>? m_snapshot;
    private bool m_keepAsked;
    /// <summary>
    /// True from StartWriter until the loop finds no request left; Settle waits for it to turn
    /// false.
    /// </summary>
    private bool m_writing;
    private bool m_lastSaveFailed;
    private bool m_refusedUntold;
    private bool m_hasNews;

    // The writer's own. It remembers what it wrote instead of reading it back; a file named here has yet to be read, or
    // moved aside if damaged, before a save may replace it.
    private readonly HashSet<string> m_unchecked = [];
    /// <summary>
    /// Decides whether the next save turns the current file into the backup.
    /// </summary>
    private bool m_fileIsGood;

    /// <summary>
    /// Call with m_inbox held and the request already recorded. The loop looks for work and clears
    /// m_writing under that same lock, so a request is either seen by the running loop or starts a
    /// new one.
    /// </summary>
    private void StartWriter()
    {
        if (m_writing)
            return;

        m_writing = true;
        m_runBeside(WriteWhileAsked);
    }

    private void WriteWhileAsked()
    {
        while (true)
        {
            Dictionary<string, object>? snapshot;
            lock (m_inbox)
            {
                if (m_snapshot is null && !m_keepAsked)
                {
                    m_writing = false;
                    Monitor.PulseAll(m_inbox);
                    return;
                }

                // Emptying the slot lets Flush calls made during a pass overwrite one another:
                // after three of them, the next pass writes the third alone.
                snapshot = m_snapshot;
                m_snapshot = null;
                m_keepAsked = false;
            }

            var written = WritePass(snapshot);
            // This pass wrote kept texts alone. Its failure is in the notes and does not count as
            // a refused save.
            if (snapshot is null)
                continue;

            lock (m_inbox)
            {
                m_lastSaveFailed = !written;
                m_refusedUntold |= !written;
                m_hasNews |= !written;
            }
        }
    }

    private bool WritePass(Dictionary<string, object>? snapshot)
    {
        try
        {
            if (snapshot is null)
                return Attempt("write a kept copy in " + m_folder, WriteTextsToKeep);

            var saved = Attempt($"save {PathOf(FileName)}", () => Save(snapshot));

            // After a refusal the files may be anything: look at them again before the next save replaces one.
            if (!saved)
            {
                m_unchecked.UnionWith([FileName, BackupFileName]);
                m_fileIsGood = false;
            }
            return saved;
        }
        catch (Exception exception)
        {
            // What Attempt does not catch must stop here: past the loop it would leave m_writing
            // true, and on a pool thread it would end the process.
            Note(LogLevel.Error, $"Could not save {PathOf(FileName)}: {exception}");
            return false;
        }
    }

    private void Save(Dictionary<string, object> snapshot)
    {
        Directory.CreateDirectory(m_folder);
        WriteTextsToKeep();
        foreach (var name in m_unchecked.ToList())
        {
            var values = ReadOrMoveAside(name);
            if (name == FileName)
                m_fileIsGood = values is not null;

            // Reached once the read, and any move aside, has worked. If either throws, the name
            // stays listed and the save ends before it replaces anything.
            m_unchecked.Remove(name);
        }

        var temporary = WriteTemporaryFile(Serialize(snapshot));
        // Without a good file the name has to be free, as this move does not overwrite; the
        // existing backup then stays untouched.
        if (m_fileIsGood)
            File.Replace(temporary, PathOf(FileName), PathOf(BackupFileName));
        else
            File.Move(temporary, PathOf(FileName));

        m_fileIsGood = true;
        FolderSync.Sync(m_folder);
    }

    private static byte[] Serialize(Dictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_format))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, value as string ?? "");
            }
            writer.WriteEndObject();
        }
        // Disposing the writer has flushed it into the buffer; before that, the end of the JSON
        // could be missing.
        return buffer.ToArray();
    }

    private void WriteTextsToKeep()
    {
        var wroteAny = false;
        while (true)
        {
            (string Name, string Text) kept;
            // Peeks, and dequeues after the move: a text whose write fails stays queued for a
            // later pass, and UnusedName finds its name taken throughout.
            lock (m_inbox)
            {
                if (!m_textsToKeep.TryPeek(out kept))
                    break;
            }

            File.Move(WriteTemporaryFile(Encoding.UTF8.GetBytes(kept.Text)), PathOf(kept.Name));
            wroteAny = true;
            lock (m_inbox)
                m_textsToKeep.Dequeue();
        }

        if (wroteAny)
            FolderSync.Sync(m_folder);
    }

    private string WriteTemporaryFile(byte[] content)
    {
        var path = PathOf(TemporaryFileName);
        using var file = FileEntry.CreateNew(path);
        file.Write(content);
        // The bytes must reach the disk before the caller renames the file, or a power cut could
        // leave the final name on incomplete content.
        file.Flush(flushToDisk: true);
        return path;
    }

    private void Note(LogLevel level, string text)
    {
        lock (m_inbox)
        {
            m_notes.Add((level, text));
            m_hasNews = true;
        }
    }

    private void WriteNotes()
    {
        List<(LogLevel Level, string Text)> notes;
        lock (m_inbox)
        {
            notes = [.. m_notes];
            m_notes.Clear();
            // Stays true while a refusal is untold; otherwise a Settle that logs the notes would
            // make the next ReportWrites return early.
            m_hasNews = m_refusedUntold;
        }
        foreach (var (level, text) in notes)
            m_log.Write(level, text);
    }
}
