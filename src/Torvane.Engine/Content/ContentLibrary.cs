using Torvane.Engine.Scenes;

namespace Torvane.Engine.Content;

/// <summary>The templates and data assets that one world has loaded.</summary>
internal sealed class ContentLibrary(ContentFolder folder, ContentTypes types)
{
    /// <summary>Only a file that extends itself gets this deep.</summary>
    private const int DeepestExtension = 32;

    private readonly Dictionary<string, SceneObject> m_templates = [];
    private readonly Dictionary<string, DataAsset> m_assets = [];

    public ContentFolder Folder => folder;

    public ContentTypes Types => types;

    public EngineSettings Settings => field ??= Assets.Load<EngineSettings>("Settings/Engine");

    /// <summary>An abstract file is only there to be extended.</summary>
    public static bool IsAbstract(ContentNode file) => file["abstract"]?.Flag() ?? false;

    public static ContentNode Base(ContentNode extends, ContentFolder folder, int depth) =>
        depth < DeepestExtension
            ? folder.Yaml(extends.Text) ?? throw extends.Error($"there is no file '{extends.Text}'")
            : throw extends.Error($"'{extends.Text}' extends itself");

    /// <summary>Lets go of every template and asset built so far: they are built again when next asked for.</summary>
    public void Forget()
    {
        m_templates.Clear();
        m_assets.Clear();
    }

    public SceneObject? FindTemplate(string path)
    {
        if (m_templates.TryGetValue(path, out var known))
            return known;

        if (folder.Yaml(path) is not { } file)
            return null;

        var builder = new TemplateBuilder(this, Path.GetFileName(path), file);
        return Register(m_templates, path, builder.Root, builder.Wire);
    }

    public DataAsset? FindAsset(string path)
    {
        if (m_assets.TryGetValue(path, out var known))
            return known;

        if (folder.Yaml(path) is not { } file)
            return null;

        var fields = MergedFields(file);
        var asset = CreateAsset(typeof(DataAsset), fields, file);
        asset.AssetPath = path;
        return Register(m_assets, path, asset, () => Fill(asset, fields, file));
    }

    /// <summary>A field that holds a data asset either names its file or spells it out in place.</summary>
    public DataAsset ReadAsset(Type type, ContentNode node)
    {
        if (node.IsText)
        {
            var named = FindAsset(node.Text) ?? throw node.Error($"there is no {type.Name} '{node.Text}'");
            return type.IsInstanceOfType(named) ? named : throw node.Error($"'{node.Text}' is not a {type.Name}");
        }

        var fields = MergedFields(node);
        var inline = CreateAsset(type, fields, node);
        Fill(inline, fields, node);
        return inline;
    }

    /// <summary>Known before it is wired, so that files may refer to each other; forgotten again if wiring fails.</summary>
    private static T Register<T>(Dictionary<string, T> known, string path, T value, Action wire)
    {
        known[path] = value;
        try
        {
            wire();
            return value;
        }
        catch
        {
            known.Remove(path);
            throw;
        }
    }

    private OrderedDictionary<string, ContentNode> MergedFields(ContentNode node, int depth = 0)
    {
        var fields = node["extends"] is { } extends ? MergedFields(Base(extends, folder, depth), depth + 1) : [];
        foreach (var entry in node.Entries.Where(entry => entry.Key is not ("extends" or "abstract")))
            fields[entry.Key] = entry;

        return fields;
    }

    private DataAsset CreateAsset(Type expected, OrderedDictionary<string, ContentNode> fields, ContentNode source)
    {
        var type = fields.Remove("asset", out var name) ? types.Find(name.Text, expected, name) : expected;
        return type.IsAbstract
            ? throw source.Error("a data asset must name its class under 'asset'")
            : (DataAsset)Activator.CreateInstance(type)!;
    }

    private void Fill(DataAsset asset, OrderedDictionary<string, ContentNode> fields, ContentNode source)
    {
        if (asset is IReadsOwnFields reader)
        {
            reader.Read(fields.Values, source);
            return;
        }

        foreach (var field in fields.Values)
            new Binder(this).Bind(asset, field);

        Binder.CheckRequired(asset, source);
        Binder.Validate(asset, source);
    }
}
