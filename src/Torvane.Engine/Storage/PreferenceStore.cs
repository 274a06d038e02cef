using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Torvane.Engine.Diagnostics;

namespace Torvane.Engine.Storage;

/// <summary>
/// Integers and texts by key, kept in one file of the data folder. Changes reach the disk with <see cref="Flush"/>, and a
/// process that dies at any instant leaves either that flush or the one before it.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";
    public const string BackupFileName = FileName + ".bak";
    private const string TemporaryFileName = FileName + ".tmp";

    private static readonly JsonWriterOptions s_format = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string m_folder;
    private readonly ILogSink m_log;
    private readonly Dictionary<string, object> m_values;
    private readonly Dictionary<string, object> m_lastGood;
    private readonly Queue<(string Name, string Text)> m_textsToKeep = new();

    public PreferenceStore(string dataFolder, ILogSink log)
    {
        m_folder = dataFolder;
        m_log = log;

        var current = Load(FileName);
        var backup = Load(BackupFileName);
        if (current is null && backup is not null)
            log.Write(LogLevel.Warn, $"Loaded the last good copy of the preferences, {PathOf(BackupFileName)}.");

        m_lastGood = backup ?? [];
        m_values = current ?? new Dictionary<string, object>(m_lastGood);
    }

    public int GetInt(string key, int fallback = 0) => m_values.GetValueOrDefault(key) is int value ? value : fallback;

    public void SetInt(string key, int value) => m_values[key] = value;

    public string GetString(string key, string fallback = "") => m_values.GetValueOrDefault(key) as string ?? fallback;

    public void SetString(string key, string value) => m_values[key] = value;

    public bool Has(string key) => m_values.ContainsKey(key);

    public void Remove(string key) => m_values.Remove(key);

    /// <summary>The text that the backup held at load, for when the current one turns out to be unusable.</summary>
    public string? GetLastGoodString(string key) => m_lastGood.GetValueOrDefault(key) as string;

    /// <summary>
    /// Copies a text that is about to be replaced to a new file of the data folder, and returns that file's name. When the
    /// copy cannot be written now, no flush succeeds until it can, so the text is never lost.
    /// </summary>
    public string KeepAside(string key, string text)
    {
        var name = UnusedName(string.Concat(key.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '_')));
        m_textsToKeep.Enqueue((name, text));
        Attempt($"write {PathOf(name)}", WriteTextsToKeep);
        return name;
    }

    /// <summary>Saves every value. A failure is logged, answers false and leaves the old file whole.</summary>
    public bool Flush() => Attempt($"save {PathOf(FileName)}", Save);

    private void Save()
    {
        Directory.CreateDirectory(m_folder);
        WriteTextsToKeep();

        // Checked on every save: the files may have been damaged since they were loaded, or have refused to move then.
        var hasGoodFile = ReadOrMoveAside(FileName) is not null;
        ReadOrMoveAside(BackupFileName);

        var temporary = WriteTemporaryFile(Serialize());
        if (hasGoodFile)
            File.Replace(temporary, PathOf(FileName), PathOf(BackupFileName));
        else
            File.Move(temporary, PathOf(FileName));
    }

    private Dictionary<string, object>? Load(string name)
    {
        Dictionary<string, object>? values = null;
        Attempt($"move the damaged {PathOf(name)} aside", () => values = ReadOrMoveAside(name));
        return values;
    }

    private Dictionary<string, object>? ReadOrMoveAside(string name)
    {
        if (!File.Exists(PathOf(name)))
            return null;

        try
        {
            var values = new Dictionary<string, object>();
            foreach (var entry in FlatJsonFile.ReadTextsAndIntegers(PathOf(name)))
                values[entry.Key] = entry.Value;
            return values;
        }
        catch (InvalidDataException damage)
        {
            var keptName = UnusedName(name);
            File.Move(PathOf(name), PathOf(keptName));
            m_log.Write(LogLevel.Error, $"{damage.Message}. The damaged file is kept as {keptName}.");
            return null;
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_format))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in m_values)
            {
                if (value is int number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, value as string ?? "");
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteTextsToKeep()
    {
        while (m_textsToKeep.TryPeek(out var kept))
        {
            File.Move(WriteTemporaryFile(Encoding.UTF8.GetBytes(kept.Text)), PathOf(kept.Name));
            m_textsToKeep.Dequeue();
        }
    }

    private string WriteTemporaryFile(byte[] content)
    {
        var path = PathOf(TemporaryFileName);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        file.Write(content);
        file.Flush(flushToDisk: true);
        return path;
    }

    private string UnusedName(string stem)
    {
        for (var number = 1; ; number++)
        {
            var name = $"{stem}.damaged-{number}";
            if (!Path.Exists(PathOf(name)) && m_textsToKeep.All(kept => kept.Name != name))
                return name;
        }
    }

    private bool Attempt(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            m_log.Write(LogLevel.Error, $"Could not {what}: {exception.Message}");
            return false;
        }
    }

    private string PathOf(string name) => Path.Combine(m_folder, name);
}
