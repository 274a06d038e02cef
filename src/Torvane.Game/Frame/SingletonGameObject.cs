using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Frame;

/// <summary>A manager that is made from its template on first request, and kept across scenes.</summary>
public abstract class SingletonGameObject<T> : Component
    where T : SingletonGameObject<T>
{
    public const string PathToPrefabs = "Prefabs/Scripts/";

    private static readonly PerRun<T?> s_instance = new();

    private bool m_deiniting;

    /// <summary>Null only for a manager that has no template, which is a packaging fault.</summary>
    public static T Instance
    {
        get
        {
            InitInstance();
            return s_instance.Value!;
        }
    }

    /// <summary>The instance if there is one; never creates it.</summary>
    public static T? TryInstance => s_instance.Value;

    public static void InitInstance()
    {
        if (!s_instance.Value.IsAlive())
            Assets.FindTemplate(GetPathToPrefab())?.Instantiate();
    }

    public static string GetPathToPrefab() => PathToPrefabs + typeof(T).Name;

    public static void FreeInstance()
    {
        if (s_instance.Value is not { } instance)
            return;

        instance.DeInit();
        instance.m_deiniting = true;
        instance.Owner.DestroyNow();
    }

    /// <summary>The manager as it stands in its template, not instantiated.</summary>
    public static T? GetComponentOnly() => Assets.FindTemplate(GetPathToPrefab())?.Get<T>();

    /// <summary>Overrides call the base first, so that the instance is registered while it starts.</summary>
    protected virtual void Init() => s_instance.Value = (T)this;

    /// <summary>Overrides call the base first.</summary>
    protected virtual void DeInit()
    {
        if (s_instance.Value == this)
            s_instance.Value = null;
    }

    protected sealed override void OnCreate()
    {
        if (s_instance.Value.IsAlive())
        {
            // A duplicate never started, so it has nothing to tear down.
            m_deiniting = true;
            Owner.DestroyNow();
            return;
        }

        Owner.KeepAcrossScenes();
        Init();
    }

    protected sealed override void OnDestroy()
    {
        if (!m_deiniting)
            DeInit();
    }
}
