using Torvane.Engine.Content;
using Torvane.Engine.Input;

namespace Torvane.Engine.UI;

/// <summary>
/// Moves its content behind a viewport by drag, fling and wheel, in real time. While disabled it ignores the player
/// and reports nothing, but can still be positioned. A subclass that overrides a life cycle call must call the base.
/// </summary>
public class ScrollView : UiComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler, IValidated
{
    /// <summary>How much of the pointer's travel the content follows just past an edge.</summary>
    private const float EdgeGive = 0.5f;

    // How quickly, per second, each of these closes on its goal.
    private const float SpringRate = 14;
    private const float WheelRate = 20;
    private const float FlingTrackingRate = 25;

    private const float RestSpeed = 5;
    private const float RestDistance = 0.1f;

    /// <summary>Raised with the <see cref="NormalizedPosition"/>, once in each frame in which the content has moved.</summary>
    public Action<Vector2>? Scrolled;

    private (Vector2 Pointer, Vector2 Offset)? m_grip;
    private Vector2 m_wheelTravel;
    private Vector2 m_lastPosition;

    /// <summary>What moves. Its parent is the viewport; when it is the smaller of the two, its pivot aligns it.</summary>
    [Wired] public UiRect Content { get; private set; } = null!;

    [Wired] public bool Horizontal { get; set; }

    [Wired] public bool Vertical { get; set; }

    /// <summary>The share of a fling's speed that is left after a second; 1 never slows down.</summary>
    [Wired] public float DecelerationRate { get; set; } = 0.1f;

    /// <summary>Whether the content can be pulled past its ends and springs back.</summary>
    [Wired] public bool Elastic { get; set; } = true;

    /// <summary>Canvas units for each notch of the wheel.</summary>
    [Wired] public float WheelStep { get; set; } = 140;

    public UiRect Viewport => Content.Owner.Parent!.Rect;

    /// <summary>The content's speed in canvas units a second: a negative x carries it left, towards the list's end.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>From 0, showing the left or bottom end, to 1. Setting it does not stop a fling.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition { get => PositionAlong(0); set => JumpAlong(0, value); }

    /// <summary>1 is the top of the list.</summary>
    public float VerticalPosition { get => PositionAlong(1); set => JumpAlong(1, value); }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>How far the content can travel.</summary>
    private Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size);

    /// <summary>How much content lies left of and below the viewport; from zero to <see cref="Range"/> at rest.</summary>
    private Vector2 Offset
    {
        get
        {
            var spare = Vector2.Max(Vector2.Zero, Viewport.Size - Content.Size);
            return Viewport.Area.Min + spare * Content.Pivot - (Content.Owner.LocalPosition + Content.Area.Min);
        }
        set => Content.AnchoredPosition += (Offset - value) * Axes;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        Stop();
        m_grip = (InViewport(pointer), Offset);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (m_grip is not { } grip)
            return;

        var pulled = grip.Offset + grip.Pointer - InViewport(pointer);
        var inside = Clamped(pulled);
        Offset = Elastic ? inside + Resisted(pulled - inside) : inside;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        m_grip = null;
        if (pointer.IsCancelled)
            Stop();
    }

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (m_grip is not null)
            return;

        Velocity = Vector2.Zero;
        var travel = (Vertical ? Vector2.UnitY : -Vector2.UnitX) * pointer.Notches * WheelStep;
        m_wheelTravel = (Clamped(Offset + m_wheelTravel + travel) - Clamped(Offset)) * Axes;
    }

    IEnumerable<string> IValidated.FindProblems()
    {
        if (!Horizontal && !Vertical)
            yield return "a scroll view must be Horizontal, Vertical or both";

        if (Content.Owner.Parent is not { RectOrNull: not null } viewport || !viewport.IsWithin(Owner))
            yield return "the Content of a scroll view must lie below it, in a rectangle";
    }

    protected override void OnCreate()
    {
        HitArea.EnsureOn(Owner);
        if (Viewport.Owner.Get<ClipArea>() is null)
            Viewport.Owner.Add<ClipArea>();
    }

    protected override void OnEnable() => m_lastPosition = Content.AnchoredPosition;

    protected override void OnDisable()
    {
        m_grip = null;
        Stop();
    }

    protected override void OnLateUpdate()
    {
        var seconds = World.Current.Clock.RealDelta;
        if (seconds <= 0)
            return;

        if (m_grip is null)
        {
            FollowWheel(seconds);
            Coast(seconds);
            ReturnFromEdges(seconds);
        }
        else
        {
            var dragSpeed = (Content.AnchoredPosition - m_lastPosition) / seconds;
            Velocity = Vector2.Lerp(Velocity, dragSpeed, Ease(FlingTrackingRate, seconds));
        }

        ReportMove();
    }

    private static float Ease(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    /// <summary>The part of a remaining distance to cover in this frame; the last bit goes at once.</summary>
    private static Vector2 Approach(Vector2 distance, float rate, float seconds) =>
        distance.Length() < RestDistance ? distance : distance * Ease(rate, seconds);

    private void FollowWheel(float seconds)
    {
        if (m_wheelTravel == Vector2.Zero)
            return;

        var step = Approach(m_wheelTravel, WheelRate, seconds);
        m_wheelTravel -= step;
        Offset += step;
    }

    private void Coast(float seconds)
    {
        if (Velocity == Vector2.Zero)
            return;

        Velocity *= Axes * MathF.Pow(DecelerationRate, seconds);
        Content.AnchoredPosition += Velocity * seconds;
        if (Velocity.Length() < RestSpeed)
            Velocity = Vector2.Zero;
    }

    private void ReturnFromEdges(float seconds)
    {
        // The tolerance keeps rounding errors from stirring a list that rests at its end.
        var excess = (Offset - Clamped(Offset)) * Axes;
        if (excess.Length() < RestDistance / 2)
            return;

        var isPast = Vector2.Abs(new Vector2(Math.Sign(excess.X), Math.Sign(excess.Y)));
        Velocity -= Velocity * isPast * (Elastic ? Ease(SpringRate, seconds) : 1);
        Offset -= Elastic ? Approach(excess, SpringRate, seconds) : excess;
    }

    private void ReportMove()
    {
        if (Content.AnchoredPosition == m_lastPosition)
            return;

        m_lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke(NormalizedPosition);
    }

    private void Stop() => (Velocity, m_wheelTravel) = (Vector2.Zero, Vector2.Zero);

    private float PositionAlong(int axis) => Range[axis] > 0 ? Offset[axis] / Range[axis] : 0;

    private void JumpAlong(int axis, float share)
    {
        // The list may have been filled in this very frame.
        if (Content.Owner.Get<LayoutGroup>() is { Enabled: true } layout)
            layout.Rebuild();

        m_wheelTravel = Vector2.Zero;

        // A caller that divides by the range gets no number from a list too short to scroll.
        Offset = Offset.WithElement(axis, float.IsNaN(share) ? 0 : Math.Clamp(share, 0, 1) * Range[axis]);
    }

    private Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    /// <summary>The further the pull, the less the content follows; it never leaves the viewport.</summary>
    private Vector2 Resisted(Vector2 pull) =>
        pull * EdgeGive / (Vector2.One + Vector2.Abs(pull) * EdgeGive / Vector2.Max(Viewport.Size, Vector2.One));

    private Vector2 InViewport(PointerEvent pointer) =>
        Viewport.Owner.ToLocal(pointer.Camera?.ScreenToWorld(pointer.Position) ?? default);
}
