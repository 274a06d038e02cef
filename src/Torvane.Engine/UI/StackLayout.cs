using Torvane.Engine.Content;
using Torvane.Engine.Geometry;

namespace Torvane.Engine.UI;

/// <summary>Lines its children up at their own sizes. A child that stretches across the line goes on doing so.</summary>
public abstract class StackLayout : LayoutGroup
{
    private readonly int m_along;
    private readonly int m_across;

    private protected StackLayout(bool vertical) => (m_along, m_across) = vertical ? (1, 0) : (0, 1);

    /// <summary>The gap between neighbours.</summary>
    [Wired] public float Spacing { get; set; }

    private protected sealed override Vector2 Measure()
    {
        var size = Vector2.Zero;
        size[m_along] = Spacing * Math.Max(0, Cells.Count - 1);
        foreach (var cell in Cells)
        {
            size[m_along] += SizeOf(cell)[m_along];
            if (!Stretches(cell, m_across))
                size[m_across] = Math.Max(size[m_across], SizeOf(cell)[m_across]);
        }

        return size;
    }

    private protected sealed override void Arrange(Box content)
    {
        var used = 0f;
        foreach (var cell in Cells)
        {
            var size = SizeOf(cell);
            Place(cell, m_along, m_along == 0 ? content.Min.X + used : content.Max.Y - used - size.Y, size[m_along]);
            if (!Stretches(cell, m_across))
                Place(cell, m_across, (content.Min + (content.Size - size) * Bias)[m_across], size[m_across]);

            used += size[m_along] + Spacing;
        }
    }

    /// <summary>Reads a fixed size as it was set: measured, it could creep by a rounding error each frame.</summary>
    private static Vector2 SizeOf(UiRect cell) =>
        new(Stretches(cell, 0) ? cell.Size.X : cell.SizeDelta.X, Stretches(cell, 1) ? cell.Size.Y : cell.SizeDelta.Y);
}
