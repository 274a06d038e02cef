using System.Drawing;
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Tessar.Tutorial;

/// <summary>
/// A full-screen overlay that darkens all but some areas, frames each of them, and shows a line of text and a finger.
/// Area rects are x, y, width and height on the reference canvas, placed from the anchor with the pivot at their centre.
/// </summary>
public sealed class TutorialWindow : Component
{
    /// <summary>Half the reference canvas: the small finger is placed from its middle.</summary>
    private static readonly Vector2 s_halfReference = new(1200, 675);

    /// <summary>The window's canvas.</summary>
    [Wired] private UiRect CanvasRect = null!;

    /// <summary>Covers the whole screen.</summary>
    [Wired] private Button fullScreenButton = null!;

    /// <summary>The first frame, and the one that further frames copy.</summary>
    [Wired] private TutorialFrame frame = null!;

    [Wired] private UiRect TapFingerRect = null!;

    [Wired] private UiRect SwipeFingerRect = null!;

    /// <summary>Draws the window: it turns screen points into places on the canvas.</summary>
    [Wired] private Camera camera = null!;

    [Wired] private TutorialAreaImage areaImage = null!;

    [Wired] private Label TutorText = null!;

    [Wired] private UiRect TextTransformMidBottom = null!;

    [Wired] private UiRect TextTransformMidCenter = null!;

    [Wired] private UiRect TextTransformMidTop = null!;

    private List<TutorialFrame>? frameRectPool;

    /// <summary>The text's own box, kept for the places by a frame, where the whole width is free.</summary>
    private Vector2 m_areaTextSize;

    /// <summary>
    /// Cuts out areas of the canvas. With <paramref name="tapOnArea"/> only a tap on a frame runs the callback; without it,
    /// a tap anywhere does. With neither a callback nor a tap on an area, taps go through to what lies below.
    /// </summary>
    public void SetArea(
        IReadOnlyList<RectangleF> areaRects, bool tapOnArea, bool showFinger, Action? callback, EAnchorType anchorType)
    {
        TutorText.Text = "";
        var catchesTaps = callback is not null || tapOnArea;
        areaImage.Setup(areaRects, anchorType, catchesTaps);
        CanvasRect.Owner.Active = true;
        TutorialFrame.Rewire(fullScreenButton, catchesTaps, tapOnArea ? null : callback);
        SetupFramesPool(areaRects.Count);
        for (var i = 0; i < areaRects.Count; i++)
            frameRectPool![i].Setup(areaRects[i], anchorType, tapOnArea ? callback : null);

        SetupFinger(showFinger, anchorType);
    }

    /// <summary>Cuts out an area around each point of the screen, sized by the same index; any tap runs the callback.</summary>
    public void SetAreaForWorldObjects(
        IReadOnlyList<Vector2> screenPositions, IReadOnlyList<Vector2> sizes, Action? callback, EAnchorType anchorType)
    {
        ShowForWorld(callback, screenPositions.Count);
        List<RectangleF> areaRects = [];
        for (var i = 0; i < screenPositions.Count; i++)
            areaRects.Add(FrameScreenPoint(i, screenPositions[i], sizes[i], callback, anchorType));

        areaImage.Setup(areaRects, anchorType, isRaycastTarget: true);
        SetupFinger(false, anchorType);
    }

    /// <summary>Both at once: the canvas rects first, then rects whose position is a point of the screen.</summary>
    public void SetAreaForWorldAndUiObjects(
        IReadOnlyList<RectangleF> areaRects, IReadOnlyList<RectangleF> screenRects, Action? callback, EAnchorType anchorType)
    {
        ShowForWorld(callback, areaRects.Count + screenRects.Count);
        List<RectangleF> recorded = [];
        for (var i = 0; i < areaRects.Count; i++)
        {
            frameRectPool![i].Setup(areaRects[i], anchorType, callback);
            recorded.Add(areaRects[i]);
        }

        for (var i = 0; i < screenRects.Count; i++)
        {
            var rect = screenRects[i];
            recorded.Add(FrameScreenPoint(areaRects.Count + i, new(rect.X, rect.Y), new(rect.Width, rect.Height), callback, anchorType));
        }

        areaImage.Setup(recorded, anchorType, isRaycastTarget: true);
        SetupFinger(false, anchorType);
    }

    /// <summary>Shows a text that the caller has translated.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The position is not one of the five.</exception>
    public void SetupText(string localizedText, ETextPositionType type, bool animated)
    {
        TutorText.Text = localizedText;
        TutorText.Owner.Position = type switch
        {
            ETextPositionType.AreaTop => frame.GetTextPosition(isUpper: true),
            ETextPositionType.AreaBot => frame.GetTextPosition(isUpper: false),
            ETextPositionType.MidBottom => TextTransformMidBottom.Owner.Position,
            ETextPositionType.MidTop => TextTransformMidTop.Owner.Position,
            ETextPositionType.MidCenter => TextTransformMidCenter.Owner.Position,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such text position."),
        };

        // A fixed point's box bounds the text, so that it shrinks to fit what stands there rather than running past it.
        TutorText.Rect.SizeDelta = FixedTextBox(type)?.SizeDelta ?? m_areaTextSize;

        if (animated)
            TutorText.Owner.LocalScale = Vector2.One;
    }

    /// <summary>The tapping finger points at the first frame's layout of the anchor type.</summary>
    public void SetupFinger(bool showFinger, EAnchorType anchorType)
    {
        TapFingerRect.Owner.Active = showFinger;
        if (!showFinger)
            return;

        TapFingerRect.Owner.Position = frame.GetFramePosition(anchorType);
        TapFingerRect.Owner.LocalScale = Vector2.One;
    }

    /// <summary>Shows the swiping finger at a point measured from the middle of the reference canvas.</summary>
    public void ShowSmallFinger(Vector2 anchoredPosition)
    {
        SwipeFingerRect.Owner.Active = true;
        SwipeFingerRect.AnchoredPosition = anchoredPosition + s_halfReference;
    }

    public void HideSmallFinger() => SwipeFingerRect.Owner.Active = false;

    /// <summary>Shows the swiping finger at the start; it does not move yet.</summary>
    public void ShowFingerSwipe(Vector2 startPoint, Vector2 endPoint, float duration, float repeatDelay)
    {
        SwipeFingerRect.Owner.Active = true;
        SwipeFingerRect.AnchoredPosition = startPoint;
        SwipeFingerRect.Owner.LocalScale = Vector2.One;
    }

    /// <summary>Makes exactly <paramref name="count"/> frames active. The pool only grows.</summary>
    public void SetupFramesPool(int count)
    {
        frame.Owner.Active = true;
        frameRectPool ??= [frame];
        while (frameRectPool.Count < count)
            frameRectPool.Add(frame.Instantiate(frame.Owner.Parent));

        for (var i = 0; i < frameRectPool.Count; i++)
            frameRectPool[i].Owner.Active = i < count;
    }

    protected override void OnCreate() => m_areaTextSize = TutorText.Rect.SizeDelta;

    private UiRect? FixedTextBox(ETextPositionType type) => type switch
    {
        ETextPositionType.MidBottom => TextTransformMidBottom,
        ETextPositionType.MidTop => TextTransformMidTop,
        ETextPositionType.MidCenter => TextTransformMidCenter,
        _ => null,
    };

    private void ShowForWorld(Action? callback, int frameCount)
    {
        TutorText.Text = "";
        CanvasRect.Owner.Active = true;
        TutorialFrame.Rewire(fullScreenButton, callback is not null, callback);
        SetupFramesPool(frameCount);
    }

    /// <summary>Sets up a frame around a point of the screen, and returns its area rect.</summary>
    private RectangleF FrameScreenPoint(int index, Vector2 screenPoint, Vector2 size, Action? callback, EAnchorType anchorType)
    {
        var rect = frameRectPool![index].Setup(camera.ScreenToWorld(screenPoint), size.X, size.Y, callback, anchorType);
        return new RectangleF(rect.AnchoredPosition.X, rect.AnchoredPosition.Y, size.X, size.Y);
    }
}
