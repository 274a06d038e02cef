/*
 * Duplicates a scene object with its components and children in two passes that share one map from
 * each original to its copy. The first pass builds the tree with new components and fills the map;
 * the second walks the originals again and copies their wired values, redirecting references
 * through the map. The passes can't be merged, because a member may refer to something later in
 * the tree.
 */
using System.Collections;
using Torvane.Engine.Content;

namespace Torvane.Engine.Scenes;

/// <summary>Copies an object tree with its wired members. References into the tree point at the copy.</summary>
internal sealed class Cloner
{
    private readonly Dictionary<Entity, Entity> m_copies = [];

    public static SceneObject Clone(SceneObject original)
    {
        if (original.IsDestroyed)
            throw new InvalidOperationException($"Cannot copy {original}: it is destroyed.");

        var cloner = new Cloner();
        var copy = cloner.CopyShape(original, parent: null);
        cloner.CopyState(original);
        return copy;
    }

    private SceneObject CopyShape(SceneObject original, SceneObject? parent)
    {
        var copy = new SceneObject(original.Name, parent)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        m_copies[original] = copy;

        foreach (var component in original.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Attach(twin);
            m_copies[component] = twin;
        }

        foreach (var child in original.Children)
            CopyShape(child, copy);

        return copy;
    }

    private void CopyState(SceneObject original)
    {
        foreach (var component in original.Components)
            CopyMembers(component, m_copies[component]);

        foreach (var child in original.Children)
            CopyState(child);
    }

    private object CopyMembers(object from, object to)
    {
        foreach (var member in WiredMember.Of(from.GetType()))
        {
            var value = member.Get(from);
            member.Set(to, member.Type.IsPrimitive ? value : CopyValue(value));
        }

        return to;
    }

    /// <summary>
    /// Entities are matched before the wired-member case, so a reference is looked up and not
    /// duplicated; an entity outside the tree has no entry in the map and stays as it is. Strings
    /// and data assets are shared with the original.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or DataAsset => value,
        Entity entity => m_copies.GetValueOrDefault(entity, entity),
        IList list => CopyList(list),
        _ when WiredMember.Of(value.GetType()).Length > 0 => CopyMembers(value, Activator.CreateInstance(value.GetType())!),
        _ => value,
    };

    private IList CopyList(IList list)
    {
        // The count is the length of an array but only the capacity of a List, which starts empty.
        // Three items therefore fill slots 0 to 2 of an array, but must be appended to a List.
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        for (var i = 0; i < list.Count; i++)
        {
            if (copy.IsFixedSize)
                copy[i] = CopyValue(list[i]);
            else
                copy.Add(CopyValue(list[i]));
        }

        return copy;
    }
}
