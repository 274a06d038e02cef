using System.Collections.Concurrent;
using System.Reflection;

namespace Torvane.Engine.Scenes;

/// <summary>The running components that want one repeating call. It may change while it is being called.</summary>
internal sealed class CallbackList(Callback callback)
{
    private static readonly ConcurrentDictionary<Type, Callback[]> s_overridden = new();

    private readonly List<Component?> m_components = [];
    private bool m_hasGaps;

    public static Callback[] Repeating { get; } = [.. Enum.GetValues<Callback>().Where(each => each <= Callback.Layout)];

    /// <summary>The repeating calls that a component type overrides; it is spared the rest.</summary>
    public static Callback[] WantedBy(Type type) => s_overridden.GetOrAdd(type, FindOverridden);

    public void Add(Component component) => m_components.Add(component);

    public void Remove(Component component)
    {
        m_components[m_components.LastIndexOf(component)] = null;
        m_hasGaps = true;
    }

    public void CallAll()
    {
        if (m_hasGaps)
            m_components.RemoveAll(static component => component is null);

        m_hasGaps = false;
        for (int i = 0, count = m_components.Count; i < count; i++)
            m_components[i]?.Call(callback);
    }

    private static Callback[] FindOverridden(Type type) =>
    [
        .. Repeating.Where(each =>
            type.GetMethod($"On{each}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType is { } declarer
            && declarer != typeof(Component)),
    ];
}
