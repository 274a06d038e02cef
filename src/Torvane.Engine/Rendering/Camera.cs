using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Rendering;

/// <summary>
/// The view through which some sorting layers are drawn. A layer that no running camera claims is not drawn;
/// of two that claim it, the one enabled last wins.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    [Wired] public float Size { get; set; } = 5;

    [Wired] public List<SortingLayer> SortingLayers { get; private set; } = [];

    /// <summary>Moves the view off the camera's position, in half heights: the same share of the screen at any zoom.</summary>
    [Wired] public Vector2 Shift { get; set; }

    /// <summary>The part of the world that fills the screen.</summary>
    public Box View => Box.Around(Owner.Position + Shift * Size, new Vector2(Display.Aspect, 1) * Size * 2);

    public static Camera? Of(SortingLayer layer) => World.Current.Cameras.Of(layer);

    /// <summary>The viewport runs from (0, 0) at the bottom left of the screen to (1, 1).</summary>
    public Vector2 WorldToViewport(Vector2 point) => (point - View.Min) / View.Size;

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Display.Size;

    public Vector2 ScreenToWorld(Vector2 point) => View.At(point / Display.Size);

    protected override void OnEnable() => World.Current.Cameras.Add(this);

    protected override void OnDisable() => World.Current.Cameras.Remove(this);
}
