using Torvane.Engine.UI;

namespace Torvane.Engine.Scenes;

// The components an object carries, and the ways to find them.
public sealed partial class SceneObject
{
    private readonly List<Component> m_components = [];
    private UiRect? m_rect;

    public IReadOnlyList<Component> Components => m_components;

    /// <summary>The rectangle of an interface object.</summary>
    public UiRect Rect => m_rect ?? throw new InvalidOperationException($"{this} is not an interface object.");

    internal UiRect? RectOrNull => m_rect;

    /// <summary>Adds a component; on an active object it is created and enabled before this returns.</summary>
    public T Add<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        component.EnsureCreated();
        component.SyncRunning();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component whose absence is a fault in the content.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this object or below it.</summary>
    public T? GetInTree<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < m_children.Count; i++)
        {
            if (includeInactive || m_children[i].Active)
                found = m_children[i].GetInTree<T>(includeInactive);
        }

        return found;
    }

    /// <summary>Every such component on this object and below it, parents first.</summary>
    public List<T> GetAllInTree<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        AddMatchesTo(found, includeInactive);
        return found;
    }

    internal void Attach(Component component)
    {
        component.Owner = this;
        m_components.Add(component);
        if (component is UiRect rect)
        {
            m_rect = rect;
            rect.Refresh();
        }
    }

    internal void Detach(Component component) => m_components.Remove(component);

    private void AddMatchesTo<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in m_components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in m_children)
        {
            if (includeInactive || child.Active)
                child.AddMatchesTo(found, includeInactive);
        }
    }
}
