using Torvane.Engine.Input;
using Torvane.Engine.Rendering;
using Torvane.Engine.UI;

namespace Torvane.Engine.Scenes;

/// <summary>The live objects of a world, and the calls that their components are due.</summary>
internal sealed class SceneGraph
{
    private readonly CallbackList[] m_lists = [.. CallbackList.Repeating.Select(callback => new CallbackList(callback))];
    private readonly Queue<Component> m_awaitingFirstFrame = new();
    private readonly Queue<Entity> m_doomed = new();
    private readonly Queue<Entity> m_doomedInStep = new();

    public List<SceneObject> Roots { get; } = [];

    /// <summary>
    /// Moves on each time a component that decides where a press goes starts or stops running: a canvas, a clip, a camera
    /// or a pointer handler.
    /// </summary>
    public uint PointerShapeVersion { get; private set; }

    public void Enlist(Component component, bool needsFirstFrame)
    {
        NoteRunning(component);
        foreach (var callback in CallbackList.WantedBy(component.GetType()))
            m_lists[(int)callback].Add(component);

        if (needsFirstFrame)
            m_awaitingFirstFrame.Enqueue(component);
    }

    public void Delist(Component component)
    {
        NoteRunning(component);
        foreach (var callback in CallbackList.WantedBy(component.GetType()))
            m_lists[(int)callback].Remove(component);
    }

    public void Call(Callback repeating) => m_lists[(int)repeating].CallAll();

    public void CallFirstFrames()
    {
        while (m_awaitingFirstFrame.TryDequeue(out var component))
            component.Call(Callback.FirstFrame);
    }

    /// <summary>Calls every component on an active object.</summary>
    public void Broadcast(Callback callback)
    {
        foreach (var component in Scene.FindAll<Component>())
            component.Call(callback);
    }

    /// <summary>
    /// At the end of the frame; or, asked for within a physics step, at the end of that step, so that what a step destroys
    /// takes no part in the next one at any frame rate.
    /// </summary>
    public void DestroyLater(Entity entity, bool withinStep) => (withinStep ? m_doomedInStep : m_doomed).Enqueue(entity);

    public void DestroyDoomedInStep()
    {
        while (m_doomedInStep.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    public void DestroyPending()
    {
        while (m_doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    /// <summary>The scene's own objects go first: their teardown may still need a kept manager.</summary>
    public void DestroyRoots(bool includeKept)
    {
        foreach (var root in Roots.Where(root => includeKept || !root.IsKept).OrderBy(root => root.IsKept).ToList())
            root.DestroyNow();
    }

    private void NoteRunning(Component component)
    {
        if (component is Canvas or ClipArea or Camera or IClickHandler or IPressHandler)
            PointerShapeVersion++;
    }
}
