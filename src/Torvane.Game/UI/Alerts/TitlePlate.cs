using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.UI.Alerts;

/// <summary>
/// A heading's plate, on a screen or on a popup. A popup that opens over it stands high enough to cover it, so that only
/// one heading is read at a time.
/// </summary>
public sealed class TitlePlate : Component
{
    /// <summary>The sorting layer of the canvas that holds it, which sets it over or beneath the other layers.</summary>
    public int LayerIndex => OutermostCanvas()?.SortingLayer.Index ?? 0;

    /// <summary>Where it stands on the screen; a popup's own plate as its window will rest, past any pop.</summary>
    public Box OnScreen => Owner.GetInParents<PopupWindow>() is { } popup && popup.IsOwnPlate(this)
        ? popup.PlateAtRest
        : ToScreen(Owner.Rect.WorldArea);

    private Box ToScreen(Box world) =>
        OutermostCanvas()?.Camera is { } camera ? new Box(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max)) : world;

    private Canvas? OutermostCanvas()
    {
        Canvas? outermost = null;
        for (var node = Owner; node is not null; node = node.Parent)
            outermost = node.Get<Canvas>() ?? outermost;

        return outermost;
    }
}
