using Torvane.Engine.Content;
using Torvane.Engine.Geometry;

namespace Torvane.Engine.Rendering;

/// <summary>Shows a sprite in the world.</summary>
public sealed class SpriteView : SortedDrawable
{
    [Wired] public Sprite? Sprite { get; set; }

    /// <summary>The drawn size in world units, stretching away from the sprite's origin; unset for its own size.</summary>
    [Wired] public Vector2? Size { get; set; }

    public override Box LocalBounds
    {
        get
        {
            var natural = Sprite?.Bounds ?? Box.Around(Vector2.Zero, Vector2.One);
            var stretch = Size / natural.Size ?? Vector2.One;
            return new Box(natural.Min * stretch, natural.Max * stretch);
        }
    }

    internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.DrawSprite(Sprite, LocalBounds, Color);
    }
}
