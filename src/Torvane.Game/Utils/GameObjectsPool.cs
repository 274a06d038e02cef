/*
 * Stacks components for reuse: Push puts one away, and Pop returns the latest one or falls back to
 * a delegate. The prefab and path overloads wrap Instantiate in such a delegate, so nothing is
 * loaded or created while a live object is on top. Templates found by path are cached in
 * LoadingPoolData, which is shared by pools of different types.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Utils;

/// <summary>A stack of objects waiting to be used again. Whoever pops one activates and places it.</summary>
public sealed class GameObjectsPool<T>
    where T : Component
{
    private readonly Stack<T> m_stack = new();

    public void Push(T obj, bool detach, bool disable)
    {
        // An object stacked twice would later be handed to two users at once. The search walks the
        // stack, so its cost grows with the pool.
        if (m_stack.Contains(obj))
            return;

        if (disable)
            obj.Owner.Active = false;

        if (detach)
            obj.Owner.SetParent(null);

        m_stack.Push(obj);
    }

    /// <summary>The top object, or a new one when the pool is empty or that object has been destroyed.</summary>
    public T2? Pop<T2>(Func<T2?>? instantiatingDelegate)
        where T2 : class, T =>
        m_stack.TryPop(out var pooled) && pooled.IsAlive() ? pooled as T2 : instantiatingDelegate?.Invoke();

    public T2? Pop<T2>(SceneObject? prefab)
        where T2 : class, T => Pop(() => Instantiate(prefab) as T2);

    public T2? Pop<T2>(string pathToPrefab)
        where T2 : class, T => Pop(() => Instantiate(pathToPrefab) as T2);

    public T? Pop(Func<T?>? instantiatingDelegate) => Pop<T>(instantiatingDelegate);

    public T? Pop(SceneObject? prefab) => Pop<T>(prefab);

    public T? Pop(string pathToPrefab) => Pop<T>(pathToPrefab);

    private static T? Instantiate(SceneObject? prefab)
    {
        if (prefab is null)
            Log.Error("ERROR: GameObjectsPool: Pop: Can not instantiate null prefab");

        return prefab?.Instantiate().GetInTree<T>(includeInactive: true);
    }

    private static T? Instantiate(string path)
    {
        // A null result is cached too, so a missing path is looked up once but logs the error on
        // each attempt.
        if (!LoadingPoolData.LoadedWorldResources.TryGetValue(path, out var prefab))
            prefab = LoadingPoolData.LoadedWorldResources[path] = Assets.FindTemplate(path);

        if (prefab is not null)
            return Instantiate(prefab);

        Log.Error($"ERROR: GameObjectsPool: Pop: Can not load prefab at path: {path}");
        return null;
    }
}
