/*
 * Merges a template file with what it extends into one tree of settings, components and children,
 * before scene objects exist. Apply lays the base file down first and the node's own entries over
 * it, and ApplyChild sends each child through the same steps, so a child can extend a file too.
 * TemplateBuilder then reads the tree and fills in Built.
 */
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Content;

/// <summary>One object of a template, with everything it extends already merged in.</summary>
internal sealed class ObjectDefinition(string name)
{
    private const string Remove = "remove";

    public string Name => name;

    /// <summary>What is said about the object itself: active, tag, layer, position, rotation, scale.</summary>
    public Dictionary<string, ContentNode> Settings { get; } = [];

    public Dictionary<string, ContentNode> Rect { get; } = [];

    public OrderedDictionary<string, ComponentDefinition> Components { get; } = [];

    public List<ObjectDefinition> Children { get; } = [];

    /// <summary>
    /// Null until TemplateBuilder.Build reaches this object; wiring reads it afterwards.
    /// </summary>
    public SceneObject Built { get; set; } = null!;

    /// <summary>Lays a whole file over this object; the paths in it start here.</summary>
    public void ApplyFile(ContentNode file, ContentFolder folder, int depth = 0) => Apply(file, fileRoot: this, folder, depth);

    private void Apply(ContentNode node, ObjectDefinition fileRoot, ContentFolder folder, int depth)
    {
        // The base goes first so that the entries below win. Its paths start at this object, while
        // the entries below keep the fileRoot passed in.
        if (node["extends"] is { } extends)
            ApplyFile(ContentLibrary.Base(extends, folder, depth), folder, depth + 1);

        foreach (var entry in node.Entries)
        {
            switch (entry.Key)
            {
                case "extends" or "abstract" or "before":
                    break;
                case "active" or "tag" or "layer" or "position" or "rotation" or "scale":
                    // A setting is replaced whole, whereas rect is merged part by part and keeps
                    // the base's other parts.
                    Settings[entry.Key] = entry;
                    break;
                case "rect":
                    foreach (var part in entry.Entries)
                        Rect[part.Key] = part;
                    break;
                case "components":
                    foreach (var component in entry.Entries)
                        ApplyComponent(component, fileRoot);
                    break;
                case "children":
                    foreach (var child in entry.Entries)
                        ApplyChild(child, fileRoot, folder, depth);
                    break;
                default:
                    throw entry.Error("an object has no such setting");
            }
        }
    }

    private void ApplyComponent(ContentNode node, ObjectDefinition fileRoot)
    {
        if (node is { IsText: true, Text: Remove })
        {
            if (!Components.Remove(node.Key))
                throw node.Error("there is no such component to remove");

            return;
        }

        // An inherited component keeps its place in the order and has the new fields laid over it.
        Components.TryAdd(node.Key, new ComponentDefinition());
        Components[node.Key].Apply(node, fileRoot);
    }

    private void ApplyChild(ContentNode node, ObjectDefinition fileRoot, ContentFolder folder, int depth)
    {
        // For the key "a/b/c", a and b must exist already; only c may be created.
        var names = node.Key.Split('/');
        var parent = names[..^1].Aggregate(this, (above, next) => above.Child(next, node));
        if (node is { IsText: true, Text: Remove })
        {
            parent.Children.Remove(parent.Child(names[^1], node));
            return;
        }

        var child = parent.Children.Find(each => each.Name == names[^1]);
        if (child is null)
            parent.Children.Add(child = new ObjectDefinition(names[^1]));

        if (node["before"] is { } before)
        {
            // The child is taken out before the index is looked up. Moving a before c in [a, b, c]
            // leaves [b, c], finds c at 1 and gives [b, a, c].
            parent.Children.Remove(child);
            parent.Children.Insert(parent.Children.IndexOf(parent.Child(before.Text, before)), child);
        }

        child.Apply(node, fileRoot, folder, depth);
    }

    private ObjectDefinition Child(string childName, ContentNode source) =>
        Children.Find(child => child.Name == childName) ?? throw source.Error($"there is no object '{childName}' in {Name}");
}
