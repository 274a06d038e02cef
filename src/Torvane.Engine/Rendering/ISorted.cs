namespace Torvane.Engine.Rendering;

/// <summary>Has a place in the drawing order: by layer, then by order, then by position in the scene tree.</summary>
public interface ISorted
{
    SortingLayer SortingLayer { get; set; }

    int Order { get; set; }
}
