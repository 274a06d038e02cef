/*
 * Gathers the concrete component and data asset types of the script assemblies and the engine's
 * own once, then finds them by bare class name.
 */
using System.Reflection;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Content;

/// <summary>The component and data asset types that content can name.</summary>
internal sealed class ContentTypes(IEnumerable<Assembly> scripts)
{
    private readonly ILookup<string, Type> m_byName = scripts.Append(typeof(ContentTypes).Assembly)
        .Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.IsAbstract && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(DataAsset))))
        .ToLookup(type => type.Name);

    /// <summary>
    /// Only types that fit the kind are counted, so a component and a data asset may share a name.
    /// </summary>
    public Type Find(string name, Type kind, ContentNode source) =>
        m_byName[name].Where(kind.IsAssignableFrom).ToList() switch
        {
            [var only] => only,
            [] => throw source.Error($"there is no {kind.Name} called '{name}'"),
            var several => throw source.Error($"'{name}' could be any of {string.Join(", ", several)}"),
        };
}
