using Torvane.Engine.Scenes;

namespace Torvane.Engine.Content;

/// <summary>Content by resource path: a file's path under the content root, without its extension.</summary>
public static class Assets
{
    private static ContentLibrary Library => World.Current.Content;

    /// <summary>A template is an inert object tree: read it, or instantiate it, but never change it.</summary>
    public static SceneObject Template(string path) => FindTemplate(path) ?? throw Missing($"{path}.yaml");

    public static SceneObject? FindTemplate(string path) => Library.FindTemplate(path);

    public static T Load<T>(string path)
        where T : DataAsset =>
        (Library.FindAsset(path) ?? throw Missing($"{path}.yaml")) as T
        ?? throw new ContentException($"{path}.yaml: is not a {typeof(T).Name}");

    /// <summary>The data assets of one type in and below a folder, ordered by path.</summary>
    public static List<T> LoadAll<T>(string folder)
        where T : DataAsset => [.. ConcreteFiles(folder).Select(Library.FindAsset).OfType<T>()];

    public static TextResource? FindText(string path) =>
        Library.Folder.Has($"{path}.json")
            ? new TextResource(Path.GetFileName(path), File.ReadAllText(Library.Folder.Locate($"{path}.json")))
            : null;

    /// <summary>The text resources in and below a folder, ordered by path.</summary>
    public static List<TextResource> LoadAllTexts(string folder) => [.. Library.Folder.List(folder, ".json").Select(path => FindText(path)!)];

    /// <summary>The templates or data assets in and below a folder, but for those that only serve as a base.</summary>
    internal static IEnumerable<string> ConcreteFiles(string folder) =>
        Library.Folder.List(folder, ".yaml").Where(path => !ContentLibrary.IsAbstract(Library.Folder.Yaml(path)!));

    private static ContentException Missing(string file) => new($"{file}: there is no such file");
}
