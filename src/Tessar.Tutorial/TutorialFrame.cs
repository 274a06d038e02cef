using System.Drawing;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Tessar.Tutorial;

/// <summary>The frame around one area, with a button over it; one layout an anchor type, of which one is shown.</summary>
public sealed class TutorialFrame : Component
{
    /// <summary>One entry a layout.</summary>
    [Wired] private TutorialFrameData[] frames = [];

#pragma warning disable CS0414 // Designer settings that no frame reads yet.
    /// <summary>Seconds an appearing frame takes.</summary>
    [Wired] private float frameAnimationTime = 0.5f;

    [Wired] private int referenceResolutionWidth = 2400;

    [Wired] private int referenceResolutionHeight = 1350;
#pragma warning restore CS0414

    /// <summary>Places the frame by an area rect of the reference canvas.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No layout has the anchor type.</exception>
    public void Setup(RectangleF areaRect, EAnchorType anchorType, Action? callback)
    {
        var layout = Show(anchorType);
        layout.rectTransform.AnchoredPosition = new Vector2(areaRect.X, areaRect.Y);
        layout.rectTransform.SizeDelta = new Vector2(areaRect.Width, areaRect.Height);
        Rewire(layout.button, callback is not null, callback);
    }

    /// <summary>Centres the frame on a point of the world, and returns its rectangle.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No layout has the anchor type.</exception>
    public UiRect Setup(Vector2 worldPosition, float width, float height, Action? callback, EAnchorType anchorType)
    {
        var layout = Show(anchorType);
        layout.rectTransform.Owner.Position = worldPosition;
        layout.rectTransform.SizeDelta = new Vector2(width, height);
        Rewire(layout.button, callback is not null, callback);
        return layout.rectTransform;
    }

    /// <summary>The world position of the layout of that anchor type, shown or not.</summary>
    public Vector2 GetFramePosition(EAnchorType anchorType) => Layout(anchorType).rectTransform.Owner.Position;

    /// <summary>The world position of the point above or below the layout that is shown.</summary>
    public Vector2 GetTextPosition(bool isUpper)
    {
        var shown = frames.First(layout => layout.rectTransform.Owner.Active);
        return (isUpper ? shown.upperTextRoot : shown.bottomTextRoot).Owner.Position;
    }

    /// <summary>Drops the button's listeners; it then catches taps only when told, and runs only the action given.</summary>
    internal static void Rewire(Button button, bool catchesTaps, Action? action)
    {
        button.Clicked = null;
        var target = button.Target ?? throw new InvalidOperationException($"{button} has no target to catch taps.");
        target.CatchesPointer = catchesTaps;
        button.Clicked += action;
    }

    private TutorialFrameData Show(EAnchorType anchorType)
    {
        var layout = Layout(anchorType);
        foreach (var each in frames)
            each.rectTransform.Owner.Active = each.anchorType == anchorType;

        return layout;
    }

    private TutorialFrameData Layout(EAnchorType anchorType) =>
        frames.FirstOrDefault(layout => layout.anchorType == anchorType) is { rectTransform: not null } found
            ? found
            : throw new ArgumentOutOfRangeException(nameof(anchorType), anchorType, "The frame has no layout for it.");

    /// <summary>The frame in one layout.</summary>
    public record struct TutorialFrameData
    {
        [Wired] public EAnchorType anchorType;

        /// <summary>The frame's rectangle in this layout.</summary>
        [Wired] public UiRect rectTransform;

        [Wired] public Button button;

        /// <summary>Where a text above the frame stands.</summary>
        [Wired] public UiRect upperTextRoot;

        /// <summary>Where a text below the frame stands.</summary>
        [Wired] public UiRect bottomTextRoot;

        public TutorialFrameData() => (rectTransform, button, upperTextRoot, bottomTextRoot) = (null!, null!, null!, null!);
    }
}
