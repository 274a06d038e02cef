using System.Reflection;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>A call, at a time in a state, of a public method without parameters on a component beside the animator.</summary>
internal sealed class AnimationEvent(float time, ContentNode method)
{
    private readonly Dictionary<Type, MethodInfo?> m_methods = [];

    public float Time => time;

    public void Raise(SceneObject owner)
    {
        var (receiver, handler) = Resolve(owner);
        handler.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    public (Component Receiver, MethodInfo Handler) Resolve(SceneObject owner)
    {
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (HandlerIn(owner.Components[i].GetType()) is { } handler)
                return (owner.Components[i], handler);
        }

        throw method.Error($"no component of '{owner.Name}' has a public method {method.Text}()");
    }

    /// <summary>What every component can do does not count, or the first one would answer for all.</summary>
    private MethodInfo? HandlerIn(Type type)
    {
        if (m_methods.TryGetValue(type, out var known))
            return known;
        var found = type.GetMethod(method.Text, BindingFlags.Instance | BindingFlags.Public, []);
        return m_methods[type] = found?.DeclaringType?.IsSubclassOf(typeof(Component)) == true ? found : null;
    }
}
