using Torvane.Engine.Content;
using Torvane.Engine.Rendering;

namespace Torvane.Engine.UI;

/// <summary>
/// Gives the graphics below it their place in the drawing order. The outermost canvas is the size of the
/// <see cref="Display"/> and keeps itself over its camera's view; one inside another only changes the order.
/// </summary>
public sealed class Canvas : UiComponent, ISorted, IDrawScope
{
    [Wired] public SortingLayer SortingLayer { get; set; }

    [Wired] public int Order { get; set; }

    /// <summary>Stays where it is put, like a sign on a building, instead of covering the view.</summary>
    [Wired] public bool InWorld { get; private set; }

    public Camera? Camera => Camera.Of(SortingLayer);

    void IDrawScope.Apply(ref DrawState state) => state.Canvas = this;

    protected override void OnEnable() => CoverView();

    private protected override void OnLayout() => CoverView();

    private void CoverView()
    {
        if (InWorld || Owner.Parent?.GetInParents<Canvas>() is not null)
            return;

        Rect.Size = Display.Size;
        if (Camera is not { } camera)
            return;

        var scale = new Vector2(camera.View.Height / Display.Height) / (Owner.Parent?.WorldScale ?? Vector2.One);
        if (Owner.LocalScale != scale)
            Owner.LocalScale = scale;

        if (Owner.Position != camera.View.Center)
            Owner.Position = camera.View.Center;
    }
}
