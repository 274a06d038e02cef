using Torvane.Engine.Content;
using Torvane.Engine.Geometry;

namespace Torvane.Engine.UI;

/// <summary>Puts each child in the middle of a cell, from the top left. A child that stretches takes the cell's size.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>Keeps a column that fits exactly from being lost to rounding.</summary>
    private const float FitTolerance = 0.01f;

    [Wired] public Vector2 CellSize { get; set; } = new(100);

    /// <summary>The gaps between columns and between rows.</summary>
    [Wired] public Vector2 Spacing { get; set; }

    /// <summary>Cells in a row; 0 for as many as fit.</summary>
    [Wired] public int Columns { get; set; }

    /// <summary>When set, the grid has this many rows instead and grows to the right, column by column.</summary>
    [Wired] public int Rows { get; set; }

    private Vector2 Step => CellSize + Spacing;

    /// <summary>How many cells follow each other before the next row, or column, starts.</summary>
    private int LineLength =>
        Rows > 0 ? Rows
        : Columns > 0 ? Columns
        : Math.Max(1, (int)((Rect.Size.X - Padding.Size.X + Spacing.X + FitTolerance) / Step.X));

    private protected override Vector2 Measure()
    {
        if (Cells.Count == 0)
            return Vector2.Zero;

        var (lines, length) = ((Cells.Count - 1) / LineLength + 1, Math.Min(Cells.Count, LineLength));
        return (Rows > 0 ? new Vector2(lines, length) : new Vector2(length, lines)) * Step - Spacing;
    }

    private protected override void Arrange(Box content)
    {
        for (var i = 0; i < Cells.Count; i++)
        {
            var (line, place) = Math.DivRem(i, LineLength);
            var offset = (Rows > 0 ? new Vector2(line, place) : new Vector2(place, line)) * Step + CellSize / 2;
            Center(Cells[i], axis: 0, content.Min.X + offset.X);
            Center(Cells[i], axis: 1, content.Max.Y - offset.Y);
        }
    }

    private void Center(UiRect cell, int axis, float middle)
    {
        var length = Stretches(cell, axis) ? CellSize[axis] : cell.SizeDelta[axis];
        Place(cell, axis, middle - length / 2, length);
    }
}
