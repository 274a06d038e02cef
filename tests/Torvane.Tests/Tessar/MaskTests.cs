/*
 * Runs the job that paints the tutorial's mask directly on the test's own thread and checks which
 * texels it clears. `Paint` fills a flat array row by row, and `IsCutOut` and `CutOutBounds` turn
 * that array back into a count and a bounding box. Rects give a centre relative to the anchor and
 * a size, not a corner and a size.
 */
using System.Drawing;
using Tessar.Tutorial;
using Torvane.Engine.Jobs;
using Color = Torvane.Engine.Rendering.Color;

namespace Torvane.Tests.Tessar;

/// <summary>The mask of 480 × 270 texels, painted from area rects already scaled to texels.</summary>
public class MaskTests
{
    private static readonly Color s_dark = new(0.1f, 0.1f, 0.2f, 0.8f);

    /// <summary>
    /// For the button, 85.4 ± 35 gives 50.4 to 120.4, so the whole texels inside are 51 to 120.
    /// Stretched, the width is added to the mask's: 480 - 88 = 392, which leaves 44 to 436. From a
    /// right or upper anchor the offsets are negative: 480 - 50 ± 20 gives 410 to 450.
    /// </summary>
    [Theory]
    // The first stage's rect, 1400 × 500 in the middle.
    [InlineData(EAnchorType.Center, 0, 0, 280, 100, 100, 380, 85, 185)]
    // The second stage's, stretched across with a margin of 44 on either side; its edges fall between texels.
    [InlineData(EAnchorType.CenterStretch, 0, 10, -88, 137, 44, 436, 77, 213)]
    // The button of the later stages, 427, 338, 350 × 200 from the bottom left.
    [InlineData(EAnchorType.LeftDown, 85.4f, 67.6f, 70, 40, 51, 120, 48, 87)]
    [InlineData(EAnchorType.DownCenter, 0, 30, 40, 20, 220, 260, 20, 40)]
    [InlineData(EAnchorType.RightDown, -50, 30, 40, 20, 410, 450, 20, 40)]
    [InlineData(EAnchorType.RightUp, -50, -30, 40, 20, 410, 450, 230, 250)]
    [InlineData(EAnchorType.LeftUp, 50, -30, 40, 20, 30, 70, 230, 250)]
    public void An_area_cuts_out_every_texel_between_its_edges_and_on_them(
        EAnchorType anchor, float x, float y, float width, float height, int left, int right, int bottom, int top)
    {
        var texels = Paint(anchor, new RectangleF(x, y, width, height));

        Assert.Equal((left, right, bottom, top), CutOutBounds(texels));
        // The bounds alone would also fit an area with holes. Both edges count, so the first case
        // needs 281 × 101 = 28381 texels.
        Assert.Equal((right - left + 1) * (top - bottom + 1), texels.Count(IsCutOut));
    }

    [Fact]
    public void Overlapping_areas_cut_out_their_union()
    {
        var texels = Paint(EAnchorType.LeftDown, new RectangleF(10, 10, 10, 10), new RectangleF(14, 12, 10, 10));

        // 5..15 × 5..15 and 9..19 × 7..17 share 9..15 × 7..15.
        Assert.Equal(121 + 121 - 63, texels.Count(IsCutOut));
        // This box holds 15 × 13 = 195 texels but only 179 are cut out: two corners of 4 × 2 stay
        // dark.
        Assert.Equal((5, 19, 5, 17), CutOutBounds(texels));
    }

    [Fact]
    public void With_no_area_or_an_unknown_anchor_all_is_dark()
    {
        Assert.All(Paint(EAnchorType.Center), texel => Assert.Equal(s_dark, texel));
        // The rect would cover plenty of the mask under a known anchor, so the darkness comes from
        // the anchor alone.
        Assert.All(Paint((EAnchorType)7, new RectangleF(0, 0, 480, 270)), texel => Assert.Equal(s_dark, texel));
    }

    private static bool IsCutOut(Color texel) => texel == new Color(0, 0, 0, 0);

    private static (int Left, int Right, int Bottom, int Top) CutOutBounds(Color[] texels)
    {
        // Rows run from the bottom up: index 23091 is X 51, Y 48. At least one texel must be cut
        // out, since `Min` and `Max` throw on an empty list.
        var cut = texels.Select((texel, i) => (texel, X: i % 480, Y: i / 480)).Where(each => IsCutOut(each.texel)).ToList();
        return (cut.Min(each => each.X), cut.Max(each => each.X), cut.Min(each => each.Y), cut.Max(each => each.Y));
    }

    private static Color[] Paint(EAnchorType anchor, params RectangleF[] rects)
    {
        using var colors = new JobArray<Color>(480 * 270);
        using var scaledRects = new JobArray<RectangleF>(rects);
        new TutorialImageAreaJob
        {
            // The three sizes must agree with the counts: 2400 / 5 = 480 and 1350 / 5 = 270.
            referenceResolutionWidth = 2400,
            referenceResolutionHeight = 1350,
            areaTextureReSize = 5,
            xCount = 480,
            yCount = 270,
            colors = colors,
            scaledRects = scaledRects,
            anchorType = anchor,
            blackAreaColor = s_dark,
        }.Execute();
        return colors.AsSpan().ToArray();
    }
}
