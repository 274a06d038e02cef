using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;

namespace Torvane.Engine.UI;

/// <summary>Fills its rectangle with a sprite, or with plain colour when it has none.</summary>
public sealed class Image : Graphic
{
    /// <summary>A sprite with borders is stretched in its middle; any other keeps its proportions unless <see cref="Stretch"/> is set.</summary>
    [Wired] public Sprite? Sprite { get; set; }

    [Wired] public bool Stretch { get; set; }

    /// <summary>Scales the borders of a nine-slice sprite.</summary>
    [Wired] public float BorderScale { get; set; } = 1;

    /// <summary>The share that is shown, from 0 to 1.</summary>
    [Wired] public float Fill { get; set; } = 1;

    [Wired] public FillOrigin FillFrom { get; set; }

    /// <summary>Once it holds a main texture, that texture is drawn over the whole rectangle instead of the sprite.</summary>
    [Wired] public Material? Material { get; set; }

    internal override void Draw(Painter painter)
    {
        var area = Rect.Area;
        if (Material?.GetTexture(Material.MainTexture) is { } texture)
        {
            var tint = Material.Tint;
            painter.DrawTexture(texture, area, new Color(Color.R * tint.R, Color.G * tint.G, Color.B * tint.B, Color.A * tint.A));
        }
        else if (Sprite is null)
        {
            painter.Fill(Filled(area), Color);
        }
        else if (Sprite.Borders is not null)
        {
            // Shortened rather than cut, so that a bar keeps its round end.
            painter.DrawSliced(Sprite, Filled(area), Color, BorderScale);
        }
        else
        {
            if (!Stretch)
                area = Box.Around(area.Center, Sprite.Size * Math.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y));

            if (Fill < 1)
                painter.Canvas.ClipRect(Painter.ToSkia(Filled(area)));

            painter.DrawSprite(Sprite, area, Color, snap: true);
        }
    }

    private Box Filled(Box area)
    {
        var share = Math.Clamp(Fill, 0, 1);
        return FillFrom switch
        {
            FillOrigin.Left => area with { Max = area.At(new Vector2(share, 1)) },
            FillOrigin.Right => area with { Min = area.At(new Vector2(1 - share, 0)) },
            _ => area with { Max = area.At(new Vector2(1, share)) },
        };
    }
}
