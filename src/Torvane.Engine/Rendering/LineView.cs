using Torvane.Engine.Content;
using Torvane.Engine.Geometry;

namespace Torvane.Engine.Rendering;

/// <summary>A straight line with round ends between two points of the world, wherever its own object stands.</summary>
public sealed class LineView : SortedDrawable
{
    [Wired] public Vector2 From { get; set; }

    [Wired] public Vector2 To { get; set; }

    /// <summary>In world units, without the outline.</summary>
    [Wired] public float Width { get; set; } = 0.1f;

    /// <summary>World units added on each side.</summary>
    [Wired] public float Outline { get; set; }

    [Wired] public Color OutlineColor { get; set; } = Color.Black;

    public override Box LocalBounds
    {
        get
        {
            var (from, to) = (Owner.ToLocal(From), Owner.ToLocal(To));
            return new Box(Vector2.Min(from, to), Vector2.Max(from, to));
        }
    }

    internal override void Draw(Painter painter)
    {
        if (From == To || Width <= 0)
            return;

        painter.Place(Matrix3x2.Identity);
        if (Outline > 0)
            painter.DrawLine(From, To, Width + 2 * Outline, OutlineColor with { A = OutlineColor.A * Alpha });
        painter.DrawLine(From, To, Width, Color);
    }
}
