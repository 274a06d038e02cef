using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;

namespace Torvane.Engine.UI;

/// <summary>A drawable that fills its object's rectangle and is drawn with the canvas above it, in tree order.</summary>
public abstract class Graphic : Drawable
{
    private protected Graphic()
    {
    }

    public UiRect Rect => Owner.Rect;

    public override Box LocalBounds => Rect.Area;
}
