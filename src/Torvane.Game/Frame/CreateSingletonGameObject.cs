/*
 * Instance returns the live component or makes one on a new object, which outlives scene changes
 * if the type carries DoNotDestroyOnLoad.
 */
using Torvane.Engine;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Frame;

/// <summary>A manager that needs no template: it is made on an empty object on first request.</summary>
public abstract class CreateSingletonGameObject<T> : Component
    where T : CreateSingletonGameObject<T>, new()
{
    private static readonly PerRun<T?> s_instance = new();

    public static T Instance => IsInstance ? s_instance.Value! : s_instance.Value = Create();

    /// <summary>
    /// Liveness is tested, not just null, so a destroyed instance is replaced at the next request.
    /// </summary>
    public static bool IsInstance => s_instance.Value.IsAlive();

    protected virtual void Init()
    {
    }

    protected sealed override void OnCreate()
    {
        // A second component beside a live instance destroys itself and never reaches Init.
        if (IsInstance && s_instance.Value != this)
            Destroy();
        else
            Init();
    }

    private static T Create()
    {
        var owner = SceneObject.Create($"(singleton) {typeof(T).Name}");
        if (typeof(T).IsDefined(typeof(DoNotDestroyOnLoadAttribute), inherit: true))
            owner.KeepAcrossScenes();

        return owner.Add<T>();
    }
}
