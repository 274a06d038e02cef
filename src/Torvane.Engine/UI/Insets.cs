using Torvane.Engine.Content;
using Torvane.Engine.Geometry;

namespace Torvane.Engine.UI;

/// <summary>Room left free inside a rectangle. In content: one number for all sides, or [left, top, right, bottom].</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom) : IContentValue<Insets>
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static Insets Read(ContentNode node)
    {
        var sides = node.IsList ? node.Numbers(4) : [.. Enumerable.Repeat(node.Number<float>(), 4)];
        return new Insets(sides[0], sides[1], sides[2], sides[3]);
    }

    public Box Inside(Box box) => new(box.Min + new Vector2(Left, Bottom), box.Max - new Vector2(Right, Top));
}
