using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Engine.Input;

/// <summary>
/// Decides whether a press lands, so that a click lands only on what has stood still long enough to be seen. Once a
/// frame it looks at each drawable that catches the pointer: where it stands and through which camera (a pop or a dip
/// of its drawing in place is no move), and, for a control, what its face says. A press lands only where nothing that
/// catches the pointer has come, gone, moved or changed its face in the last moment, whatever the pointer did
/// meanwhile; and a run of quick clicks at one spot that began before such a change stays out for as long as it goes
/// on. The one exception is the player's own change: a click that leaves its control doing the same for the same
/// currency at a new price, so that upgrades can be bought one after another.
/// </summary>
internal sealed class PressGate
{
    /// <summary>Seconds after a change in which a press there lands on nothing: about as long as a popup takes to pop in.</summary>
    private const double HoldSeconds = 0.3;

    /// <summary>Presses closer together than this are one run of clicks, as the clicks of a double click are.</summary>
    private const double RunGapSeconds = 0.5;

    /// <summary>
    /// Screen units that a hand drifts between the clicks of one run. A press further off from the one before is aimed
    /// anew, and begins a run of its own.
    /// </summary>
    private const float RunRadius = 30;

    /// <summary>Units by which a catcher may shift and still stand where it stood: rounding, not motion.</summary>
    private const float PlaceTolerance = 0.5f;

    private static readonly Box Nowhere = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    private readonly Dictionary<Drawable, Standing> m_catchers = [];

    /// <summary>Where catchers were until they went, for as long as that can still hold a press off.</summary>
    private readonly List<Change> m_gone = [];

    private double m_lastPress = double.NegativeInfinity;
    private Vector2 m_lastPressAt;
    private double m_runBegan = double.NegativeInfinity;
    private SceneObject? m_pressed;
    private SceneObject? m_clicked;
    private double m_clickedAt = double.NegativeInfinity;

    /// <summary>A drawable starts catching the pointer, as it comes into view, or stops, leaving its place uncovered.</summary>
    public void Track(Drawable catcher, bool catches, double now)
    {
        if (catches)
        {
            m_catchers.TryAdd(catcher, new Standing(now));
        }
        else if (m_catchers.Remove(catcher, out var standing))
        {
            standing.Change.Note(standing.Area, now);
            m_gone.Add(standing.Change);
        }
    }

    /// <summary>Notes, once a frame, what has changed among the catchers since the last look.</summary>
    public void Watch(double now)
    {
        var shape = World.Current.Graph.PointerShapeVersion;
        foreach (var (catcher, standing) in m_catchers)
        {
            if (standing.IsAsSeen(catcher, shape))
                continue;

            var look = LookOf(catcher, out var area);
            if (standing.Seen is not { } seen)
                standing.Change.Note(area, now);
            else if (IsHeldChange(seen, look, now))
                NoteMove(standing, area, now);

            standing.Saw(catcher, look, area, shape);
        }

        var runBegan = RunBeganBy(now, m_lastPressAt);
        for (var i = m_gone.Count - 1; i >= 0; i--)
        {
            if (!m_gone[i].CanHold(now, runBegan))
                m_gone.RemoveAt(i);
        }
    }

    /// <summary>The wheel turned a list: all on it is on the move from this moment, before it has moved at all.</summary>
    public void Turned(SceneObject list, double now)
    {
        foreach (var (catcher, standing) in m_catchers)
        {
            if (catcher.Owner.IsWithin(list))
                standing.Change.Note(standing.Area, now);
        }
    }

    /// <summary>Whether a press at the point, on the catcher hit there, would land on nothing now. It changes nothing.</summary>
    public bool Holds(Vector2 point, Drawable? hit, double now) => Holds(point, hit, now, RunBeganBy(now, point));

    /// <summary>Whether the catcher hit at the point has stood unchanged for the moment, whatever presses came before.</summary>
    public bool HasSettled(Vector2 point, Drawable hit, double now) => !Holds(point, hit, now, runBegan: now);

    /// <summary>Takes a press, which goes on the run, and says whether it lands.</summary>
    public bool Admits(Vector2 point, Drawable? hit, double now)
    {
        var runBegan = RunBeganBy(now, point);
        var lands = !Holds(point, hit, now, runBegan);
        (m_runBegan, m_lastPress, m_lastPressAt) = (runBegan, now, point);
        m_pressed = lands && hit is not null && m_catchers.TryGetValue(hit, out var standing) ? standing.Seen?.Target : null;
        return lands;
    }

    /// <summary>The press ended. A click that landed may change its own control, which is the player's own change.</summary>
    public void Released(bool clicked, double now)
    {
        if (clicked && m_pressed is not null)
            (m_clicked, m_clickedAt) = (m_pressed, now);

        m_pressed = null;
    }

    /// <summary>
    /// A catcher that slides changes all it passes over; one that jumps changes only where it was and where it is, since
    /// what lies between has not moved.
    /// </summary>
    private void NoteMove(Standing standing, Box area, double now)
    {
        if (Overlap(standing.Area, area))
        {
            standing.Change.Note(standing.Area.Union(area), now);
            return;
        }

        if (HasArea(standing.Area))
            m_gone.Add(new Change(standing.Area, now));

        standing.Change.Note(area, now);
    }

    private bool Holds(Vector2 point, Drawable? hit, double now, double runBegan)
    {
        // Changed since this frame's look, or not yet looked at: too new to have been seen.
        if (hit is not null
            && (!m_catchers.TryGetValue(hit, out var standing) || standing.Seen is not { } seen || IsHeldChange(seen, LookOf(hit, out _), now)))
        {
            return true;
        }

        foreach (var each in m_catchers.Values)
        {
            if (each.Change.Holds(point, now, runBegan))
                return true;
        }

        foreach (var change in m_gone)
        {
            if (change.Holds(point, now, runBegan))
                return true;
        }

        return false;
    }

    /// <summary>A change is held against presses unless it is the player's own: the same control repriced by its click.</summary>
    private bool IsHeldChange(Look seen, Look look, double now) =>
        !look.StandsAs(seen)
        && !(look.Target == m_clicked && look.Target is not null && now - m_clickedAt <= HoldSeconds && look.IsRepricedFrom(seen));

    /// <summary>When the run began that a press at the point now would go on, or now, if it would begin one.</summary>
    private double RunBeganBy(double now, Vector2 point) =>
        now - m_lastPress <= RunGapSeconds && Vector2.Distance(point, m_lastPressAt) <= RunRadius ? m_runBegan : now;

    /// <summary>Where the catcher stands and what it stands for, and the part of the screen it covers.</summary>
    private static Look LookOf(Drawable catcher, out Box area)
    {
        var (place, belowCanvas) = (Vector2.Zero, Vector2.Zero);
        Canvas? nearest = null;
        SceneObject? outermost = null, clickTarget = null, pressTarget = null;
        Box? clip = null;
        for (var node = catcher.Owner; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                switch (node.Components[i])
                {
                    case { IsRunning: false }: break;
                    case Canvas canvas: (nearest, outermost, belowCanvas) = (nearest ?? canvas, node, place); break;
                    case ClipArea cut: clip = clip?.Intersection(cut.Rect.WorldArea) ?? cut.Rect.WorldArea; break;
                    case IClickHandler: clickTarget ??= node; break;
                    case IPressHandler: pressTarget ??= node; break;
                }
            }

            // Positions without scales: a control that pops or dips stands where it stood.
            place += node.LocalPosition;
        }

        var sorting = catcher as ISorted ?? nearest;
        var camera = sorting is null ? null : Camera.Of(sorting.SortingLayer);
        var target = clickTarget ?? pressTarget ?? catcher.Owner;
        var bounds = clip?.Intersection(catcher.WorldBounds) ?? catcher.WorldBounds;
        area = camera is null || !HasArea(bounds) ? Nowhere : new Box(camera.WorldToScreen(bounds.Min), camera.WorldToScreen(bounds.Max));
        var onScreen = camera is null ? Vector2.Zero
            : outermost is null || catcher is ISorted ? camera.WorldToScreen(catcher.Owner.Position)
            : camera.WorldToScreen(outermost.Position) + belowCanvas;
        return new Look(onScreen, camera, sorting, sorting?.SortingLayer, sorting?.Order, target, target.Get<Pressable>()?.Look());
    }

    private static bool HasArea(Box box) => box.Width > 0 && box.Height > 0;

    private static bool Overlap(Box one, Box other) =>
        one.Min.X <= other.Max.X && other.Min.X <= one.Max.X && one.Min.Y <= other.Max.Y && other.Min.Y <= one.Max.Y;

    /// <summary>What a catcher looks like to the player, as far as a press on it goes.</summary>
    private readonly record struct Look(
        Vector2 Place, Camera? Camera, ISorted? Sorting, SortingLayer? Layer, int? Order, SceneObject Target, FaceLook? Face)
    {
        public bool StandsAs(Look other) => IsInPlaceOf(other) && Face == other.Face;

        /// <summary>The same control in the same place, doing the same for the same currency, at another price.</summary>
        public bool IsRepricedFrom(Look other) =>
            IsInPlaceOf(other) && Face is { } face && other.Face is { } before && face.Kind == before.Kind && face.Amount != before.Amount;

        private bool IsInPlaceOf(Look other) =>
            Camera == other.Camera && Sorting == other.Sorting && Layer == other.Layer && Order == other.Order && Target == other.Target
            && Vector2.Distance(Place, other.Place) <= PlaceTolerance;
    }

    /// <summary>A burst of changes over part of the screen: changes less than the moment apart are one.</summary>
    private struct Change(Box area, double at)
    {
        private Box m_area = area;
        private double m_began = at;
        private double m_ended = at;

        public void Note(Box area, double now)
        {
            if (now > m_ended + HoldSeconds)
                (m_area, m_began) = (Nowhere, now);

            (m_area, m_ended) = (m_area.Union(area), now);
        }

        /// <summary>A press at the point now lands on nothing, also when it is one of a run that began before the change.</summary>
        public readonly bool Holds(Vector2 point, double now, double runBegan) => CanHold(now, runBegan) && m_area.Contains(point);

        public readonly bool CanHold(double now, double runBegan) => now < m_ended + HoldSeconds || runBegan < m_began;
    }

    private sealed class Standing(double since)
    {
        public Change Change = new(Nowhere, since);

        private uint m_placementVersion;
        private uint m_shapeVersion;
        private Box m_view;
        private ISorted? m_sorting;
        private Pressable? m_control;

        /// <summary>Unset until the first look after it came.</summary>
        public Look? Seen { get; private set; }

        /// <summary>On the screen, at the last look.</summary>
        public Box Area { get; private set; } = Nowhere;

        /// <summary>
        /// Cheaply, whether it surely looks as it did: nothing above it moved, no canvas, clip, camera or handler started or
        /// stopped, its camera stands still, and its face is the same. Most frames, for most catchers, this is all to see.
        /// </summary>
        public bool IsAsSeen(Drawable catcher, uint shapeVersion) =>
            Seen is { } seen
            && catcher.Owner.PlacementVersion == m_placementVersion
            && shapeVersion == m_shapeVersion
            && (seen.Camera?.View ?? Nowhere) == m_view
            && m_sorting?.SortingLayer == seen.Layer && m_sorting?.Order == seen.Order
            && (m_control is null || m_control.Look() == seen.Face);

        public void Saw(Drawable catcher, Look look, Box area, uint shapeVersion)
        {
            (Seen, Area, m_shapeVersion, m_placementVersion) = (look, area, shapeVersion, catcher.Owner.PlacementVersion);
            (m_view, m_sorting, m_control) = (look.Camera?.View ?? Nowhere, look.Sorting, look.Target.Get<Pressable>());
        }
    }
}
