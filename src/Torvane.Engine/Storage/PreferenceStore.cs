using Torvane.Engine.Diagnostics;

namespace Torvane.Engine.Storage;

/// <summary>
/// Integers and texts by key, kept in one file of the data folder. <see cref="Flush"/> only takes a snapshot: a writer beside
/// the frame puts the snapshots on disk in the order they were taken, the newest replacing any not yet begun. A process
/// that dies at any instant leaves either one of them or the save before it.
/// </summary>
public sealed partial class PreferenceStore
{
    public const string FileName = "preferences.json";
    public const string BackupFileName = FileName + ".bak";
    private const string TemporaryFileName = FileName + ".tmp";

    private readonly string m_folder;
    private readonly ILogSink m_log;
    private readonly Dictionary<string, object> m_values;
    private readonly Dictionary<string, object> m_lastGood;
    private readonly List<string> m_keptAtLoad = [];

    public PreferenceStore(string dataFolder, ILogSink log)
        : this(dataFolder, log, work => ThreadPool.UnsafeQueueUserWorkItem(_ => work(), null))
    {
    }

    /// <param name="runBeside">Starts the writer away from the frame; a test starts it when it likes.</param>
    internal PreferenceStore(string dataFolder, ILogSink log, Action<Action> runBeside)
    {
        m_folder = dataFolder;
        m_log = log;
        m_runBeside = runBeside;

        var current = Load(FileName);
        var backup = Load(BackupFileName);
        if (current is null && backup is not null)
            log.Write(LogLevel.Warn, $"Loaded the last good copy of the preferences, {PathOf(BackupFileName)}.");

        m_fileIsGood = current is not null;
        m_lastGood = backup ?? [];
        m_values = current ?? new Dictionary<string, object>(m_lastGood);
    }

    /// <summary>The folder that holds the file and every copy kept aside.</summary>
    public string Folder => m_folder;

    /// <summary>The names that the damaged files found at load were kept under.</summary>
    public IReadOnlyList<string> KeptAtLoad => m_keptAtLoad;

    /// <summary>Raised on the frame's thread, at the frame after a save that the disk refused.</summary>
    public event Action? Refused;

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
    /// copy cannot be written, no save succeeds until it can, so the text is never lost.
    /// </summary>
    public string KeepAside(string key, string text)
    {
        var stem = string.Concat(key.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '_'));
        lock (m_inbox)
        {
            var name = UnusedName(stem);
            m_textsToKeep.Enqueue((name, text));
            m_keepAsked = true;
            StartWriter();
            return name;
        }
    }

    /// <summary>Saves every value as it is now. A save that the disk refuses is logged and leaves the old file whole.</summary>
    public void Flush()
    {
        lock (m_inbox)
        {
            m_snapshot = new Dictionary<string, object>(m_values);
            StartWriter();
        }
    }

    /// <summary>
    /// Waits for every save asked for so far. False when the last of them was refused; the caller is then the one to tell
    /// the player, and <see cref="Refused"/> is not raised for it.
    /// </summary>
    public bool WaitForWrites()
    {
        Settle();
        lock (m_inbox)
        {
            m_refusedUntold &= !m_lastSaveFailed;
            return !m_lastSaveFailed;
        }
    }

    /// <summary>Waits for every save asked for so far, and logs what it found; a refusal is raised at the next frame.</summary>
    internal void Settle()
    {
        lock (m_inbox)
        {
            while (m_writing)
                Monitor.Wait(m_inbox);
        }
        WriteNotes();
    }

    /// <summary>Once a frame, on its thread: logs what the writer found and raises <see cref="Refused"/>.</summary>
    public void ReportWrites()
    {
        if (!Volatile.Read(ref m_hasNews))
            return;

        WriteNotes();
        bool refused;
        lock (m_inbox)
        {
            refused = m_refusedUntold;
            m_refusedUntold &= !m_lastSaveFailed;
        }
        if (refused)
            Refused?.Invoke();
    }

    private Dictionary<string, object>? Load(string name)
    {
        Dictionary<string, object>? values;
        string? damage;
        try
        {
            (values, damage) = Read(name);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // No damage: the player can give the file its permissions back, so it is left as it is and the game stops.
            throw new DataFolderException($"The saved game '{PathOf(name)}' cannot be read: {exception.Message}", exception);
        }

        if (damage is not null && !Attempt($"move the damaged {PathOf(name)} aside", () => m_keptAtLoad.Add(MoveAside(name, damage))))
            m_unchecked.Add(name);

        WriteNotes();
        return values;
    }

    private Dictionary<string, object>? ReadOrMoveAside(string name)
    {
        var (values, damage) = Read(name);
        if (damage is not null)
            MoveAside(name, damage);
        return values;
    }

    /// <summary>What a file holds, or why what is at its name can be no save. A file that cannot be read throws.</summary>
    private (Dictionary<string, object>? Values, string? Damage) Read(string name)
    {
        var path = PathOf(name);
        if (!Path.Exists(path))
            return (null, null);

        if (Directory.Exists(path))
            return (null, $"{path}: a folder, not a file");

        try
        {
            var values = new Dictionary<string, object>();
            foreach (var entry in FlatJsonFile.ParseTextsAndIntegers(File.ReadAllBytes(path), path))
                values[entry.Key] = entry.Value;
            return (values, null);
        }
        catch (FileNotFoundException) when (FileEntry.IsLink(path))
        {
            return (null, $"{path}: a link to nothing");
        }
        catch (InvalidDataException damage)
        {
            return (null, damage.Message);
        }
    }

    /// <summary>Returns the name that the file is kept under.</summary>
    private string MoveAside(string name, string damage)
    {
        string keptName;
        lock (m_inbox)
        {
            keptName = UnusedName(name);
            FileEntry.Move(PathOf(name), PathOf(keptName));
        }
        Note(LogLevel.Error, $"{damage}. The damaged file is kept as {keptName}.");
        return keptName;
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
            Note(LogLevel.Error, $"Could not {what}: {exception.Message}");
            return false;
        }
    }

    private string PathOf(string name) => Path.Combine(m_folder, name);
}
