namespace Torvane.Engine.Scenes;

/// <summary>The loaded scene: changing it, and finding things in it.</summary>
public static class Scene
{
    public static string ActiveName => World.Current.Scenes.ActiveName;

    /// <summary>The active scene's place in the engine settings' list of scenes; −1 for one that is not listed.</summary>
    public static int ActiveIndex => World.Current.Content.Settings.Scenes.IndexOf(ActiveName);

    /// <summary>Raised with a scene's name once its objects exist, before their first frame.</summary>
    public static ref Action<string>? Loaded => ref World.Current.Scenes.Loaded;

    /// <summary>Raised with a scene's name once its objects are gone.</summary>
    public static ref Action<string>? Unloaded => ref World.Current.Scenes.Unloaded;

    /// <summary>Loads a scene in place of the active one, at the start of the next frame.</summary>
    public static void Load(string name) => World.Current.Scenes.Pending = name;

    public static void Load(int index) => Load(World.Current.Content.Settings.Scenes[index]);

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) => Objects().FirstOrDefault(each => each.IsActiveInScene && each.Name == name);

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>()
        where T : class =>
        [.. World.Current.Graph.Roots.Where(root => root.IsActiveInScene).SelectMany(root => root.GetAllInTree<T>())];

    /// <summary>Every live object, active or not.</summary>
    public static IEnumerable<SceneObject> Objects() => World.Current.Graph.Roots.SelectMany(root => root.Tree());
}
