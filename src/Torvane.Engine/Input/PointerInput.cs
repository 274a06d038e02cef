using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;

namespace Torvane.Engine.Input;

/// <summary>
/// Where the host reports the mouse or the finger, in <see cref="Display"/> coordinates. Reports wait for the next frame,
/// and then go to the nearest handler at or above the object that is hit, if the <see cref="PressGate"/> lets the press land.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<Report> m_reports = new();
    private readonly DrawList m_drawList = new();
    private readonly PressGate m_gate = new();
    private Gesture? m_gesture;
    private bool m_lands;

    internal PointerInput()
    {
    }

    private enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
        Wheel,
    }

    internal Vector2 Position { get; private set; }

    internal bool IsDown => m_gesture is not null;

    /// <summary>A touch began in this frame, and the gate let it land.</summary>
    internal bool WentDown { get; private set; }

    internal bool WentUp { get; private set; }

    internal bool WasCancelled { get; private set; }

    /// <summary>The touch that ended in this frame was one that the gate let land.</summary>
    internal bool HasLanded { get; private set; }

    public void Move(Vector2 screenPoint) => m_reports.Enqueue(new Report(Kind.Move, Point: screenPoint));

    public void Press() => m_reports.Enqueue(new Report(Kind.Press));

    public void Release() => m_reports.Enqueue(new Report(Kind.Release));

    /// <summary>Ends the press without a click, as when the window loses the focus.</summary>
    public void Cancel() => m_reports.Enqueue(new Report(Kind.Cancel));

    /// <summary>Positive notches are away from the player, which scrolls towards the start of a list.</summary>
    public void Wheel(float notches) => m_reports.Enqueue(new Report(Kind.Wheel, Notches: notches));

    internal void Process()
    {
        WentDown = WentUp = WasCancelled = HasLanded = false;
        m_gate.Watch(Time.Real);

        // One touch a frame, so that a second tap meets what the first left behind, not a button awaiting destruction.
        while (!WentUp && m_reports.TryDequeue(out var report))
        {
            switch (report.Kind)
            {
                case Kind.Move when !IsMoveNext(): MoveTo(report.Point); break;
                case Kind.Press when !IsDown: BeginGesture(); break;
                case Kind.Release or Kind.Cancel: EndGesture(report.Kind == Kind.Cancel); break;
                case Kind.Wheel: Turn(report.Notches); break;
            }
        }
    }

    internal SceneObject? ObjectAt(Vector2 screenPoint) => m_drawList.HitTest(screenPoint, out _)?.Owner;

    /// <summary>Whether a press at the point now would land on nothing, because what is there has only just come.</summary>
    internal bool Holds(Vector2 screenPoint) => m_gate.Holds(screenPoint, m_drawList.HitTest(screenPoint, out _), Time.Real);

    /// <summary>A drawable starts or stops catching the pointer.</summary>
    internal void Track(Drawable catcher, bool catches) => m_gate.Track(catcher, catches, Time.Real);

    /// <summary>
    /// Clicks the middle of the frontmost back or close button, as a press and release there would. Nothing happens
    /// while the pointer is held, when something else would take that click, or when the button has only just come.
    /// </summary>
    internal void ClickBackControl()
    {
        if (IsDown || FrontmostBackControl(m_drawList.Collect()) is not { } spot || !m_gate.HasSettled(spot.Middle, spot.Hit, Time.Real))
            return;

        var gesture = new Gesture(EventAt(spot.Middle, spot.Hit, spot.Camera));
        gesture.Begin();
        gesture.End(spot.Hit.Owner, cancelled: false);
    }

    /// <summary>A fast mouse reports many moves a frame; only the last of a run is worth a hit test.</summary>
    private bool IsMoveNext() => m_reports.TryPeek(out var next) && next.Kind == Kind.Move;

    private void MoveTo(Vector2 point)
    {
        if (point == Position)
            return;

        Position = point;
        m_gesture?.Move(point, ObjectAt(point));
    }

    private void BeginGesture()
    {
        var press = EventHere(out var hit);

        // A refused press still holds the pointer down, but does nothing: no press, release, click or drag, and no tap.
        m_lands = m_gate.Admits(Position, hit, Time.Real);
        m_gesture = new Gesture(m_lands ? press : press with { PressedObject = null });
        WentDown = m_lands;
        m_gesture.Begin();
    }

    private void EndGesture(bool cancelled)
    {
        if (m_gesture is not { } gesture)
            return;

        (m_gesture, WentUp, WasCancelled, HasLanded) = (null, true, cancelled, m_lands);
        m_gate.Released(m_lands && !cancelled, Time.Real);
        gesture.End(ObjectAt(Position), cancelled);
    }

    private void Turn(float notches)
    {
        var turn = EventHere(out _) with { Notches = notches };
        var list = Handlers.Above<IWheelHandler>(turn.HitObject);
        Handlers.Send<IWheelHandler>(list, turn, static (h, e) => h.OnWheel(e));
        if (list is not null)
            m_gate.Turned(list, Time.Real);
    }

    private PointerEvent EventHere(out Drawable? hit)
    {
        hit = m_drawList.HitTest(Position, out var camera);
        return EventAt(Position, hit, camera);
    }

    private static PointerEvent EventAt(Vector2 point, Drawable? hit, Camera? camera) => new()
    {
        Position = point,
        PressPosition = point,
        PressedObject = hit?.Owner,
        HitObject = hit?.Owner,
        Camera = camera,
    };

    /// <summary>The frontmost back or close button, and the middle of its drawing, if it is there to be hit.</summary>
    private static BackControlSpot? FrontmostBackControl(ReadOnlySpan<DrawItem> items)
    {
        for (var i = items.Length - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Drawable.CatchesPointer || !item.State.CatchesPointer
                || Handlers.Above<BackControl>(item.Drawable.Owner) is not { } control)
            {
                continue;
            }

            if (Camera.Of(item.Layer)?.WorldToScreen(item.Drawable.WorldBounds.Center) is not { } middle)
                return null;

            var hit = DrawList.HitTest(items, middle, out var camera);
            return Handlers.Above<BackControl>(hit?.Owner) == control ? new BackControlSpot(hit!, camera, middle) : null;
        }

        return null;
    }

    private readonly record struct Report(Kind Kind, Vector2 Point = default, float Notches = 0);

    /// <summary>The back button's drawable that a click at its middle would hit, and the camera that shows it there.</summary>
    private readonly record struct BackControlSpot(Drawable Hit, Camera? Camera, Vector2 Middle);
}
