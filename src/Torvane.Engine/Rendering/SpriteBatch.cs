using SkiaSharp;

namespace Torvane.Engine.Rendering;

/// <summary>Draws many copies of one sprite in few calls. Tints travel with the copies, so no colour filter is made.</summary>
internal sealed class SpriteBatch(Painter painter)
{
    /// <summary>The drawing call takes whole arrays; places that are not used are scaled to nothing.</summary>
    private const int Capacity = 64;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);

    private readonly SKRect[] m_sources = new SKRect[Capacity];
    private readonly SKRotationScaleMatrix[] m_placements = new SKRotationScaleMatrix[Capacity];
    private readonly SKColor[] m_tints = new SKColor[Capacity];
    private SKImage m_image = null!;
    private Vector2 m_texels;
    private int m_count;

    public void Begin(SKImage image)
    {
        (m_image, m_texels, m_count) = (image, new Vector2(image.Width, image.Height), 0);
        m_sources.AsSpan().Fill(SKRect.Create(m_texels.X, m_texels.Y));
    }

    /// <summary><paramref name="size"/> is the length of the longer side.</summary>
    public void Add(Vector2 center, float size, float degrees, Color tint)
    {
        if (size <= 0 || tint.A <= 0)
            return;

        var scale = size / Math.Max(m_texels.X, m_texels.Y);
        var pivot = m_texels / 2;
        m_placements[m_count] = SKRotationScaleMatrix.CreateDegrees(scale, -degrees, center.X, -center.Y, pivot.X, pivot.Y);
        m_tints[m_count] = painter.ToSkia(tint);
        if (++m_count == Capacity)
            Flush();
    }

    public void Flush()
    {
        if (m_count == 0)
            return;
        m_placements.AsSpan(m_count).Clear();
        painter.Canvas.DrawAtlas(m_image, m_sources, m_placements, m_tints, SKBlendMode.Modulate, s_smooth, null!);
        m_count = 0;
    }
}
