using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Services;
using Torvane.Engine.UI;

namespace Torvane.Game.UI;

/// <summary>Insets a panel, once, so that it keeps clear of notches and rounded corners.</summary>
public class SafeAreaCorrector : UiComponent
{
    /// <summary>The canvas that gives the units; by default the parent.</summary>
    [Wired] private Canvas? canvasScaler;

    /// <summary>The panel to inset; by default this one.</summary>
    [Wired] private UiRect? targetRectTransform;

    [Wired] private bool leftSide = true;
    [Wired] private bool rightSide = true;
    [Wired] private bool upSide = true;
    [Wired] private bool bottomSide = true;

    public Box GetScreenSafeArea() => Platform.Device.SafeArea;

    public void UpdateSafeArea()
    {
        canvasScaler ??= FindCanvas();
        targetRectTransform ??= Rect;
        if (canvasScaler is null)
            return;

        // Every canvas is laid out at the display's size, so the safe area is in canvas units already.
        var safeArea = GetScreenSafeArea();
        var (min, max) = (safeArea.Min, safeArea.Max - Display.Size);
        targetRectTransform.SetOffsets(
            new Vector2(leftSide ? min.X : 0, bottomSide ? min.Y : 0),
            new Vector2(rightSide ? max.X : 0, upSide ? max.Y : 0));
    }

    protected virtual Canvas? FindCanvas() => Owner.Parent?.Get<Canvas>();

    protected override void OnCreate() => UpdateSafeArea();
}
