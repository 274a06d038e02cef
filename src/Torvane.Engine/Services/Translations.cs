using System.Security.Cryptography;
using System.Text;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Storage;

namespace Torvane.Engine.Services;

/// <summary>The game's texts by key, gathered from every JSON file of a folder: one flat object for each area.</summary>
public sealed class Translations
{
    private const int VersionBytes = 4;

    private readonly string m_folder;
    private readonly ILogSink m_log;
    private readonly HashSet<string> m_reportedMissing = [];
    private Dictionary<string, string> m_texts = [];

    /// <summary>Faults are logged, and every text that could be read is used: one bad file does not blank the game.</summary>
    public Translations(string folder, ILogSink log)
    {
        m_folder = folder;
        m_log = log;
        TryReadFolder(out var texts);
        Use(texts);
    }

    /// <summary>A short fingerprint of the texts in use; it changes whenever they do.</summary>
    public string Version { get; private set; } = "";

    /// <summary>Whether texts may be fetched unasked. They come from local files, so nothing is fetched either way.</summary>
    public bool OnlineUpdates { get; set; } = true;

    /// <summary>What was wrong with the files at their last reading, one line each.</summary>
    public IReadOnlyList<string> Faults { get; private set; } = [];

    public bool Has(string key) => m_texts.ContainsKey(key);

    /// <summary>The text of a key. A key that has none is reported once and stands in for its text.</summary>
    public string Translate(string key)
    {
        if (m_texts.TryGetValue(key, out var text))
            return text;
        if (m_reportedMissing.Add(key))
            m_log.Write(LogLevel.Error, $"No translation for \"{key}\" in {m_folder}.");
        return key;
    }

    /// <summary>Reads the files again. Any fault is logged, answers false and keeps the old texts.</summary>
    public bool Refresh()
    {
        if (!TryReadFolder(out var texts))
            return false;
        Use(texts);
        return true;
    }

    private void Use(Dictionary<string, string> texts)
    {
        m_texts = texts;
        var content = string.Concat(texts.Select(text => $"{text.Key}\0{text.Value}\0"));
        Version = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(content)), 0, VersionBytes);
    }

    private bool TryReadFolder(out Dictionary<string, string> texts)
    {
        texts = [];
        var faults = new List<string>();
        var origins = new Dictionary<string, string>();
        foreach (var file in ListFiles(faults))
        {
            foreach (var (key, text, line) in ReadFile(file, faults))
            {
                if (origins.TryAdd(key, $"{file}:{line}"))
                    texts.Add(key, text);
                else
                    faults.Add($"{file}:{line}: \"{key}\" is already defined at {origins[key]}");
            }
        }

        foreach (var fault in faults)
            m_log.Write(LogLevel.Error, fault);
        Faults = faults;
        return faults.Count == 0;
    }

    private string[] ListFiles(List<string> faults)
    {
        try
        {
            return [.. Directory.GetFiles(m_folder, "*.json").Order(StringComparer.Ordinal)];
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            faults.Add($"Could not read the translations in {m_folder}: {exception.Message}");
            return [];
        }
    }

    private static List<FlatJsonFile.Entry<string>> ReadFile(string file, List<string> faults)
    {
        try
        {
            return FlatJsonFile.ReadTexts(file);
        }
        catch (InvalidDataException exception)
        {
            faults.Add(exception.Message);
            return [];
        }
    }
}
