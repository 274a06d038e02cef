/*
 * Compares layer index, then order, then sequence as the tie-breaker, so (1, 5, 9) sorts before
 * (2, 0, 0).
 */
namespace Torvane.Engine.Rendering;

/// <summary>One drawable in the frame's drawing order.</summary>
internal record struct DrawItem(Drawable Drawable, DrawState State, SortingLayer Layer, int Order, int Sequence) : IComparable<DrawItem>
{
    public readonly int CompareTo(DrawItem other) =>
        (Layer.Index, Order, Sequence).CompareTo((other.Layer.Index, other.Order, other.Sequence));
}
