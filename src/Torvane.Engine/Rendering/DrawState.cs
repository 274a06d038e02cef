using Torvane.Engine.Geometry;

namespace Torvane.Engine.Rendering;

/// <summary>What a drawable inherits from the objects above it.</summary>
internal struct DrawState()
{
    /// <summary>The nearest canvas, for drawables that do not sort by themselves.</summary>
    public ISorted? Canvas;

    public float Opacity = 1;

    public float Brightness = 1;

    /// <summary>In world coordinates; nothing outside it is drawn or hit.</summary>
    public Box? Clip;

    public bool CatchesPointer = true;

    /// <summary>In world coordinates; nothing is drawn there, but the pointer is still caught.</summary>
    public List<UI.Hole>? Holes;
}
