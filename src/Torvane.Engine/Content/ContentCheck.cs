using System.Text.Json;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Storage;

namespace Torvane.Engine.Content;

/// <summary>
/// Reads every content file ahead of play, so that a broken one stops the start and names itself instead of leaving a
/// screen dead in the middle of play. What it parses stays parsed, so play does not pay for that again.
/// </summary>
public static class ContentCheck
{
    private const int FilesBuiltTogether = 32;

    /// <summary>The JSON files in and below a folder, each read as the game reads them.</summary>
    public sealed record Texts(string Folder, Func<string, object?> Read);

    /// <summary>
    /// Checks on other threads, in a world of its own beside the one that starts, so that the start waits for it only at
    /// its end. That world touches no save, and its log is not kept: what is wrong comes back as the check's answer.
    /// </summary>
    public static Task<List<string>> Begin(Action<DataAsset>? seen, params IEnumerable<Texts> texts)
    {
        var setup = World.Current.Setup;
        return Task.Run(() =>
        {
            var scratch = Directory.CreateTempSubdirectory("torvane-check-");
            try
            {
                using var world = new World(setup with { DataFolder = scratch.FullName, Log = new Unheard() });
                return FindProblems(seen, texts);
            }
            finally
            {
                scratch.Delete(recursive: true);
            }
        });
    }

    /// <exception cref="ContentException">The check found a file that cannot be read; it names the first.</exception>
    public static void ThrowFirst(Task<List<string>> check)
    {
        if (check.GetAwaiter().GetResult() is [var first, ..])
            throw new ContentException(first);
    }

    /// <summary>
    /// One line for each file that cannot be read, in a fixed order. A base that fails is told once. It builds in the current
    /// world and keeps nothing that it built, so call it on a world that plays nothing.
    /// </summary>
    /// <param name="seen">Shown each data asset that a file builds, before any text is read.</param>
    public static List<string> FindProblems(Action<DataAsset>? seen, params IEnumerable<Texts> texts)
    {
        var world = World.Current;
        var library = world.Content;
        var folder = library.Folder;

        // Sprites and parsing need no world, so the other cores take them while this thread builds: the parse only warms the
        // folder's cache ahead of the builder, which meets and reports whatever it finds.
        var sprites = Task.Run(() => Problems(folder.List("", ".svg").AsParallel(), path => folder.Sprite(path)!.CheckWellFormed()));
        _ = Task.Run(() => folder.List("", ".yaml").AsParallel().ForAll(path => Problem(() => folder.Yaml(path))));

        var built = Problems(folder.List("", ".yaml").Select((path, index) => (path, index)), entry =>
        {
            // Every file built and held at once would take as much memory again as the game's whole start.
            if (entry.index % FilesBuiltTogether == 0)
                library.Forget();
            return ContentLibrary.IsAbstract(folder.Yaml(entry.path)!) ? null : Build(library, entry.path, seen);
        });
        var read = texts.SelectMany(kind => Problems(folder.List(kind.Folder, ".json"), path => ReadText(folder, path, kind.Read)));
        // The translations first: a key that a broken file lacks fails each template that shows it.
        return [.. world.Translations.Faults.Concat(built).Concat(read).Concat(sprites.Result).Distinct()];
    }

    private static object? Build(ContentLibrary library, string path, Action<DataAsset>? seen)
    {
        if (path.Split('/')[0] is "Prefabs" or "Scenes")
            return library.FindTemplate(path);

        var asset = library.FindAsset(path);
        if (asset is not null)
            seen?.Invoke(asset);
        return asset;
    }

    private static List<string> Problems<T>(IEnumerable<T> items, Func<T, object?> load) =>
        [.. items.Select(item => Problem(() => load(item))).OfType<string>()];

    private static List<string> Problems(ParallelQuery<string> paths, Action<string> check) =>
        [.. paths.AsOrdered().Select(path => Problem(() => check(path))).OfType<string>()];

    private static string? Problem(Action load)
    {
        try
        {
            load();
            return null;
        }
        catch (ContentException problem)
        {
            return problem.Message;
        }
    }

    private static object? ReadText(ContentFolder folder, string path, Func<string, object?> read)
    {
        try
        {
            return read(File.ReadAllText(folder.Locate($"{path}.json")));
        }
        catch (RecordFormatException exception)
        {
            var line = exception.InnerException is JsonException { LineNumber: { } number } ? $":{number + 1}" : "";
            throw new ContentException($"{path}.json{line}: {exception.Message}");
        }
    }

    private sealed class Unheard : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
        }
    }
}
