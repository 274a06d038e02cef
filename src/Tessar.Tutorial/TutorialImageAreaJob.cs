using System.Drawing;
using Torvane.Engine.Jobs;
using Color = Torvane.Engine.Rendering.Color;

namespace Tessar.Tutorial;

/// <summary>Paints the mask, texel by texel, on a worker: clear inside any area rect, dark everywhere else.</summary>
public record struct TutorialImageAreaJob : IJob
{
    /// <summary>The reference canvas, in canvas units.</summary>
    public float referenceResolutionWidth;

    public float referenceResolutionHeight;

    /// <summary>Canvas units to a texel.</summary>
    public float areaTextureReSize;

    /// <summary>The texture's size in texels.</summary>
    public int xCount;

    public int yCount;

    /// <summary>One a texel, row by row from the bottom, x fastest. The job writes only this.</summary>
    public JobArray<Color> colors;

    /// <summary>The area rects in texels, measured as <see cref="anchorType"/> says.</summary>
    public JobArray<RectangleF> scaledRects;

    public EAnchorType anchorType;

    public Color blackAreaColor;

    private static readonly Color s_cutOut = new(0, 0, 0, 0);

    public readonly void Execute()
    {
        var texels = colors.AsSpan();
        var rects = scaledRects.AsSpan();
        for (var x = 0; x < xCount; x++)
        {
            for (var y = 0; y < yCount; y++)
                texels[x + xCount * y] = IsPixelInRect(x, y, rects, anchorType) ? s_cutOut : blackAreaColor;
        }
    }

    /// <summary>Whether any rect holds the texel, edges included. False for an anchor type that is not known.</summary>
    public readonly bool IsPixelInRect(int x, int y, ReadOnlySpan<RectangleF> rects, EAnchorType anchorType)
    {
        var (width, height) = (referenceResolutionWidth / areaTextureReSize, referenceResolutionHeight / areaTextureReSize);
        foreach (var rect in rects)
        {
            if (Edges(rect, anchorType, width, height) is not var (left, right, bottom))
                return false;

            if (left <= x && x <= right && bottom <= y && y <= bottom + rect.Height)
                return true;
        }

        return false;
    }

    /// <summary>Inclusive at both ends.</summary>
    public static bool CheckRange(float x, float y, float minX, float minY, float maxX, float maxY) =>
        minX <= x && x <= maxX && minY <= y && y <= maxY;

    /// <summary>
    /// The left, right and bottom edges of a rect whose centre is placed from the anchor, in a texture of the given size.
    /// Stretched across, the width is what the rect adds to the texture's: less than 0 leaves a margin on either side.
    /// </summary>
    private static (float Left, float Right, float Bottom)? Edges(
        RectangleF rect, EAnchorType anchorType, float width, float height)
    {
        var (x, y, halfWidth, halfHeight) = (rect.X, rect.Y, rect.Width / 2, rect.Height / 2);
        return anchorType switch
        {
            EAnchorType.LeftDown => From(x - halfWidth, y - halfHeight),
            EAnchorType.Center => From(x + width / 2 - halfWidth, y + height / 2 - halfHeight),
            EAnchorType.CenterStretch => (MathF.Abs(x - halfWidth), width + (x + rect.Width) / 2, y + height / 2 - halfHeight),
            EAnchorType.DownCenter => From(x + width / 2 - halfWidth, y - halfHeight),
            EAnchorType.RightDown => From(width + x - halfWidth, y - halfHeight),
            EAnchorType.RightUp => From(width + x - halfWidth, height + y - halfHeight),
            EAnchorType.LeftUp => From(x - halfWidth, height + y - halfHeight),
            _ => null,
        };

        (float, float, float) From(float left, float bottom) => (left, left + rect.Width, bottom);
    }
}
