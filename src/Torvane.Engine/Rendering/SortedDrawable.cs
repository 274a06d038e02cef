using Torvane.Engine.Content;

namespace Torvane.Engine.Rendering;

/// <summary>A drawable that sorts by itself, not with a canvas.</summary>
public abstract class SortedDrawable : Drawable, ISorted
{
    private protected SortedDrawable()
    {
    }

    [Wired] public SortingLayer SortingLayer { get; set; }

    [Wired] public int Order { get; set; }
}
