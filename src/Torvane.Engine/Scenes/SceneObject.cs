using Torvane.Engine.Content;

namespace Torvane.Engine.Scenes;

/// <summary>A named, placed node of the scene tree that carries components. This file: its life and its place in the tree.</summary>
public sealed partial class SceneObject : Entity
{
    private readonly List<SceneObject> m_children = [];
    private bool m_isSceneRoot;
    private bool m_leaving;

    /// <summary>An object outside the scene; nothing on it runs until it is attached. Templates stay that way.</summary>
    internal SceneObject(string name, SceneObject? parent)
    {
        Name = name;
        Parent = parent;
        parent?.m_children.Add(this);
    }

    public string Name { get; set; }

    [Wired]
    public string Tag { get; set; } = "";

    [Wired]
    public Layer Layer { get; set; }

    /// <summary>The object's own switch; see also <see cref="IsActiveInScene"/>.</summary>
    [Wired]
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Active, and so are all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneObject> Children => m_children;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Later siblings are drawn above earlier ones. An index out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    internal bool IsKept { get; private set; }

    private List<SceneObject> Siblings => Parent?.m_children ?? World.Current.Graph.Roots;

    /// <summary>A new, empty, active object.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name, parent: null);
        created.SetParent(parent, keepWorldPlacement: false);
        return created;
    }

    /// <summary>Copies a template or a live object into the scene, at its own local placement.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = Cloner.Clone(this);
        copy.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }

    /// <summary>Copies this to the top of the scene, where it already stands when its components are created.</summary>
    public SceneObject Instantiate(Vector2 position, float rotation)
    {
        var copy = Cloner.Clone(this);
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation);
        copy.SetParent(null, keepWorldPlacement: false);
        return copy;
    }

    /// <summary>Spares this top-level object when the scene changes.</summary>
    public void KeepAcrossScenes() => IsKept = true;

    /// <summary>Moves on whenever any object of this thread's worlds gets another parent, for what depends on its parents.</summary>
    [field: ThreadStatic]
    internal static uint LinkVersion { get; private set; }

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a top-level object for null.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        Link(parent, keepWorldPlacement);
        RefreshActivity();
    }

    /// <summary>The descendant at a path of names such as "Window/Ok".</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            found = name switch
            {
                "." => found,
                ".." => found?.Parent,
                _ => found?.m_children.Find(child => child.Name == name),
            };
        }

        return found;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This object and all its descendants, active or not, parents first.</summary>
    public List<SceneObject> Tree()
    {
        List<SceneObject> tree = [];
        AddTreeTo(tree);
        return tree;
    }

    public override string ToString() => Path;

    /// <summary>Puts copies of all children at the top of the scene, and starts them together.</summary>
    internal void InstantiateChildren()
    {
        List<Component> affected = [];
        foreach (var child in Cloner.Clone(this).m_children.ToList())
        {
            child.Link(null, keepWorldPlacement: false);
            child.SpreadActivity(affected);
        }

        Notify(affected);
    }

    private protected override void TearDown()
    {
        m_leaving = true;
        RefreshActivity();

        // A teardown may destroy or move other objects of this tree, so each level is read as it is reached.
        foreach (var component in m_components.ToArray())
            component.Leave();

        foreach (var child in m_children.ToArray())
        {
            if (child.Parent == this)
                child.DestroyNow();
        }

        Siblings.Remove(this);
        IsDestroyed = true;
    }

    private static void Notify(List<Component> affected)
    {
        affected.ForEach(static component => component.EnsureCreated());
        affected.ForEach(static component => component.SyncRunning());
    }

    private void Link(SceneObject? parent, bool keepWorldPlacement)
    {
        if (IsDestroyed || parent is { IsDestroyed: true })
            throw new InvalidOperationException($"Cannot put {this} under {parent}: one of them is destroyed.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        if (Parent is not null || m_isSceneRoot)
            Siblings.Remove(this);

        (Parent, m_isSceneRoot) = (parent, parent is null);
        Siblings.Add(this);
        LinkVersion++;
        InvalidatePlacement();
        m_rect?.Refresh();

        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
    }

    private void RefreshActivity()
    {
        if (ShouldBeActive() == IsActiveInScene)
            return;

        List<Component> affected = [];
        SpreadActivity(affected);
        Notify(affected);
    }

    private bool ShouldBeActive() => Active && !m_leaving && (Parent?.IsActiveInScene ?? m_isSceneRoot);

    private void SpreadActivity(List<Component> affected)
    {
        if (ShouldBeActive() == IsActiveInScene)
            return;

        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(m_components);
        if (!IsActiveInScene)
            m_components.ForEach(static component => component.StopAllRoutines());

        foreach (var child in m_children)
            child.SpreadActivity(affected);
    }

    private void AddTreeTo(List<SceneObject> tree)
    {
        tree.Add(this);
        foreach (var child in m_children)
            child.AddTreeTo(tree);
    }
}
