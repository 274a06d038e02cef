using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.UI.Alerts;

/// <summary>
/// A popup's window and the title plate on its top edge. A popup that opens over others, or over a screen, stands high
/// enough to cover their title plates, so that only one heading is read at a time.
/// </summary>
public sealed class PopupWindow : Component
{
    /// <summary>Screen units by which a covering window reaches above the plates that it covers.</summary>
    private const float CoverMargin = 16;

    /// <summary>Screen units kept clear above a raised window's own plate.</summary>
    private const float TopMargin = 12;

    /// <summary>Moves up to cover the plates beneath it.</summary>
    [Wired] private SceneObject m_window = null!;

    /// <summary>Stands on the window's top edge.</summary>
    [Wired] private SceneObject m_titlePlate = null!;

    private float m_restY;

    /// <summary>The sorting layer of the canvas that holds it, which sets it over or beneath the other layers.</summary>
    public int LayerIndex => OutermostCanvas()?.SortingLayer.Index ?? 0;

    /// <summary>
    /// Where its own plate stands on the screen once the window rests at its height, whatever its pop makes of it now:
    /// a window just popping in covers the plates that it will cover.
    /// </summary>
    public Box PlateAtRest
    {
        get
        {
            var plate = m_titlePlate.Rect.Area;
            var at = m_window.LocalPosition + m_titlePlate.LocalPosition;
            return new Box(OnScreen(m_window.Parent!.ToWorld(at + plate.Min)), OnScreen(m_window.Parent!.ToWorld(at + plate.Max)));
        }
    }

    public bool IsOwnPlate(TitlePlate plate) => plate.Owner == m_titlePlate;

    /// <summary>Whether the window, at rest, spans some of that stretch of the screen across.</summary>
    public bool Spans(Box onScreen)
    {
        var window = m_window.Rect.Area;
        var left = OnScreen(m_window.Parent!.ToWorld(m_window.LocalPosition + window.Min)).X;
        var right = OnScreen(m_window.Parent!.ToWorld(m_window.LocalPosition + window.Max)).X;
        return onScreen.Min.X < right && onScreen.Max.X > left;
    }

    /// <summary>
    /// Stands as far above its resting place as covering plates up to that height needs, but keeps its own plate on the
    /// screen. With none to cover, it rests.
    /// </summary>
    public void Cover(float? plateTop)
    {
        var rect = m_window.Rect;
        var restY = m_window.LocalPosition.Y - (rect.AnchoredPosition.Y - m_restY);
        var windowTop = restY + rect.Area.Max.Y;
        var ownPlateTop = restY + m_titlePlate.LocalPosition.Y + m_titlePlate.Rect.Area.Max.Y;

        var unitsPerScreenUnit = 1 / (InParent(1) - InParent(0));
        var needed = plateTop is { } top ? (top + CoverMargin - InParent(windowTop)) * unitsPerScreenUnit : 0;
        var room = (Display.Height - TopMargin - InParent(ownPlateTop)) * unitsPerScreenUnit;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = m_restY + Math.Clamp(needed, 0, Math.Max(room, 0)) };
    }

    protected override void OnCreate() => m_restY = m_window.Rect.AnchoredPosition.Y;

    private float InParent(float localY) => OnScreen(m_window.Parent!.ToWorld(new Vector2(0, localY))).Y;

    private Vector2 OnScreen(Vector2 worldPoint) => OutermostCanvas()?.Camera?.WorldToScreen(worldPoint) ?? worldPoint;

    private Canvas? OutermostCanvas()
    {
        Canvas? outermost = null;
        for (var node = Owner; node is not null; node = node.Parent)
            outermost = node.Get<Canvas>() ?? outermost;

        return outermost;
    }
}
