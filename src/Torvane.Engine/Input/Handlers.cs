using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Input;

/// <summary>Finds and calls pointer handlers. Only running components count.</summary>
internal static class Handlers
{
    /// <summary>The nearest object at or above <paramref name="hit"/> that has such a handler.</summary>
    public static SceneObject? Above<T>(SceneObject? hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsRunning: true } and T)
                    return node;
            }
        }

        return null;
    }

    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        // A copy, because a handler may add or destroy components.
        foreach (var component in target?.Components.ToArray() ?? [])
        {
            try
            {
                if (component.IsRunning && component is T handler)
                    call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Error($"{component}: {exception}");
            }
        }
    }
}
