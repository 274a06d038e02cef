using Torvane.Engine.Scenes;

namespace Torvane.Engine.Content;

/// <summary>One component of a template. Each field remembers the root of the file that set it last.</summary>
internal sealed class ComponentDefinition
{
    /// <summary>The last place that mentions the component; errors about it as a whole point there.</summary>
    public ContentNode Source { get; private set; } = null!;

    /// <summary>A suffix such as "#2" lets an object carry one type twice.</summary>
    public string TypeName => Source.Key.Split('#')[0];

    public OrderedDictionary<string, (ContentNode Value, ObjectDefinition FileRoot)> Fields { get; } = [];

    public Component Built { get; set; } = null!;

    public void Apply(ContentNode node, ObjectDefinition fileRoot)
    {
        Source = node;
        foreach (var field in node.Entries)
            Fields[field.Key] = (field, fileRoot);
    }
}
