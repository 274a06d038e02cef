using Torvane.Engine.Scenes;

namespace Torvane.Engine.Input;

/// <summary>One press, from going down to coming up, and the objects that are owed its events.</summary>
internal sealed class Gesture(PointerEvent press)
{
    /// <summary>Screen units that the pointer may wander before a press becomes a drag.</summary>
    private const float DragThreshold = 15;

    private PointerEvent m_event = press;
    private SceneObject? m_releaseTarget = Handlers.Above<IReleaseHandler>(press.PressedObject);
    private SceneObject? m_clickTarget = Handlers.Above<IClickHandler>(press.PressedObject);
    private SceneObject? m_dragTarget;

    public void Begin()
    {
        var target = Handlers.Above<IPressHandler>(m_event.PressedObject);
        Handlers.Send<IPressHandler>(target, m_event, static (h, e) => h.OnPress(e));
    }

    public void Move(Vector2 position, SceneObject? hit)
    {
        m_event = m_event with { Position = position, Delta = position - m_event.Position, HitObject = hit };
        if (m_dragTarget is null && Vector2.Distance(position, m_event.PressPosition) > DragThreshold)
            TryBeginDrag();

        Handlers.Send<IDragHandler>(m_dragTarget, m_event, static (h, e) => h.OnDrag(e));
    }

    public void End(SceneObject? hit, bool cancelled)
    {
        m_event = m_event with { HitObject = hit, IsCancelled = cancelled };
        var clicked = !cancelled && Handlers.Above<IClickHandler>(hit) == m_clickTarget;
        Release();
        if (clicked)
            Handlers.Send<IClickHandler>(m_clickTarget, m_event, static (h, e) => h.OnClick(e));

        Handlers.Send<IEndDragHandler>(m_dragTarget, m_event, static (h, e) => h.OnEndDrag(e));
    }

    private void TryBeginDrag()
    {
        // Looked up now, not at the press: an item that is being carried off switches its list off meanwhile.
        m_dragTarget = Handlers.Above<IDragHandler>(m_event.PressedObject);
        if (m_dragTarget is null)
            return;

        m_clickTarget = null;
        if (m_releaseTarget?.Parent?.IsWithin(m_dragTarget) == true)
            Release();

        Handlers.Send<IBeginDragHandler>(m_dragTarget, m_event, static (h, e) => h.OnBeginDrag(e));
    }

    private void Release()
    {
        Handlers.Send<IReleaseHandler>(m_releaseTarget, m_event, static (h, e) => h.OnRelease(e));
        m_releaseTarget = null;
    }
}
