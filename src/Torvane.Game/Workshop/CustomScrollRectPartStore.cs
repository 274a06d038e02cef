using Torvane.Engine;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Input;
using Torvane.Engine.Timing;
using Torvane.Game.Utils;

namespace Torvane.Game.Workshop;

/// <summary>The parts store's pages: a swipe or an arrow turns exactly one page, in a fixed time; the list never follows the finger.</summary>
public sealed class CustomScrollRectPartStore : CustomScrollRect
{
    /// <summary>Seconds one page turn takes.</summary>
    public const float MoveTime = 0.5f;

    /// <summary>A swipe's last frame must move further than this, in pixels, to turn a page.</summary>
    private const float SwipeThreshold = 0.1f;

    /// <summary>Absorbs rounding when a position is turned into a page number.</summary>
    private const float PageEpsilon = 0.01f;

    private static readonly PerRun<Action<bool>?> s_slidingStateChanged = new();

    private bool m_sliding;

    public enum DragState
    {
        None,
        Left,
        Right,
    }

    /// <summary>Raised with true when a page turn starts and with false when it ends.</summary>
    public static ref Action<bool>? SlidingStateChangedAction => ref s_slidingStateChanged.Value;

    /// <summary>Raised with the page reached after each turn.</summary>
    public event Action<int>? FinishedScrolling;

    public bool IsSliding => m_sliding;

    /// <summary>While true, swipes and turns are refused without complaint; the owner sets it while its pages must hold still.</summary>
    public bool Held { get; set; }

    public int CurrentPage => PageAt(HorizontalPosition);

    public int LastPage => PageAt(1);

    public override void OnBeginDrag(PointerEvent pointer)
    {
    }

    public override void OnDrag(PointerEvent pointer)
    {
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (m_sliding || Held)
            return;

        var state = pointer.Delta.X > SwipeThreshold ? DragState.Left
            : pointer.Delta.X < -SwipeThreshold ? DragState.Right
            : DragState.None;
        if (state != DragState.None)
            Slide(state);
    }

    public override void OnWheel(PointerEvent pointer)
    {
        if (!m_sliding && !Held && pointer.Notches != 0)
            Slide(pointer.Notches > 0 ? DragState.Left : DragState.Right);
    }

    public void Slide(DragState dragState)
    {
        if (m_sliding || Held || dragState == DragState.None)
            return;

        var page = CurrentPage;
        var accepted = dragState == DragState.Right ? page < LastPage : page > 0;
        if (!accepted)
        {
            Log.Error("Can't slide");
            return;
        }

        m_sliding = true;
        SlidingStateChangedAction.SafeInvoke(true);
        StartRoutine(Move(dragState == DragState.Left ? -1 : 1));
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // A turn cut short by closing the screen ends where it was, on a whole page.
        if (m_sliding)
        {
            HorizontalPosition = Math.Clamp(CurrentPage * DeltaStep, 0, 1);
            Finish();
        }
    }

    private int PageAt(float position) => DeltaStep <= 0 ? 0 : (int)(position / DeltaStep + PageEpsilon);

    private IEnumerator<Wait> Move(int direction)
    {
        var start = HorizontalPosition;
        var target = start + DeltaStep * direction;
        var beyondEnd = (direction < 0 && start - PageEpsilon < 0) || (direction > 0 && start + PageEpsilon > 1);
        if (!beyondEnd)
        {
            for (var elapsed = 0f; elapsed < MoveTime; elapsed += Time.Delta)
            {
                HorizontalPosition += Time.Delta * (DeltaStep / MoveTime) * direction;
                yield return Wait.NextFrame;
            }

            HorizontalPosition = Math.Clamp(target, 0, 1);
        }

        Finish();
    }

    private void Finish()
    {
        m_sliding = false;
        SlidingStateChangedAction.SafeInvoke(false);
        FinishedScrolling?.Invoke(CurrentPage);
    }
}
