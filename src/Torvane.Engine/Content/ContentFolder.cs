using System.Collections.Concurrent;
using Torvane.Engine.Rendering;

namespace Torvane.Engine.Content;

/// <summary>
/// The content files on disk, and what has been parsed from them. All of that is immutable, so any number of worlds
/// and threads can share one folder. Files that it lacks are looked for in <paramref name="fallback"/>.
/// </summary>
public sealed class ContentFolder(string root, ContentFolder? fallback = null)
{
    private readonly ConcurrentDictionary<string, object> m_parsed = new();
    private readonly ConcurrentDictionary<string, object> m_derived = new();

    /// <summary>The content that was built or published with the program.</summary>
    public static ContentFolder Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "Assets", "Resources"));

    /// <summary>The full path of a file or folder, given relative to the content root.</summary>
    public string Locate(string file) => (Holder(file) ?? this).FullPath(file);

    public bool Has(string file) => Holder(file) is not null;

    /// <summary>Where a file written now belongs: under this folder's own root, over whatever a fallback holds.</summary>
    internal string OwnPath(string file) => FullPath(file);

    /// <summary>The resource paths of the files with an extension in and below a folder, in a fixed order.</summary>
    public IEnumerable<string> List(string folder, string extension)
    {
        var own = Directory.Exists(FullPath(folder))
            ? Directory.GetFiles(FullPath(folder), "*" + extension, SearchOption.AllDirectories)
            : [];
        return own.Select(file => Path.GetRelativePath(root, file)[..^extension.Length].Replace('\\', '/'))
            .Union(fallback?.List(folder, extension) ?? [])
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Parses the sprites in and below a folder ahead of need. Any thread may do this.</summary>
    public void PreloadSprites(string folder, CancellationToken stop) => Preload(List(folder, ".svg"), path => Sprite(path)?.Picture, stop);

    public void PreloadYaml(CancellationToken stop) => Preload(List("", ".yaml"), Yaml, stop);

    internal ContentNode? Yaml(string path) =>
        Parsed($"{path}.yaml", static (file, fullPath) => new YamlReader(file, File.ReadAllText(fullPath)).Read());

    internal Sprite? Sprite(string path) => Parsed($"{path}.svg", static (file, fullPath) => new Sprite(file, fullPath));

    /// <summary>Parses a file once, given its relative and its full path; null when there is no such file.</summary>
    internal T? Parsed<T>(string file, Func<string, string, T> parse)
        where T : class
    {
        if (m_parsed.TryGetValue(file, out var known))
            return (T)known;

        return File.Exists(FullPath(file)) ? (T)m_parsed.GetOrAdd(file, parse(file, FullPath(file))) : fallback?.Parsed(file, parse);
    }

    /// <summary>Something costly that follows from a file alone, made once.</summary>
    internal T Derived<T>(string file, Func<T> make)
        where T : class => (T)(Holder(file) ?? this).m_derived.GetOrAdd(file, _ => make());

    private static void Preload(IEnumerable<string> paths, Func<string, object?> parse, CancellationToken stop)
    {
        foreach (var path in paths.TakeWhile(_ => !stop.IsCancellationRequested))
        {
            try
            {
                parse(path);
            }
            catch (Exception)
            {
                // It fails in the same way, and is reported, where the file is used.
            }
        }
    }

    private string FullPath(string file) => Path.Combine(root, file);

    private ContentFolder? Holder(string file) => Path.Exists(FullPath(file)) ? this : fallback?.Holder(file);
}
