using SkiaSharp;
using Torvane.Engine.Geometry;

namespace Torvane.Engine.Rendering;

/// <summary>What a drawable draws with. Boxes are in the coordinates last given to <see cref="Place"/>.</summary>
internal sealed class Painter(RasterCache rasters) : IDisposable
{
    private const int MostTints = 512;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions s_point = new(SKFilterMode.Nearest);

    private readonly SKPaint m_paint = new();
    private readonly SKPaint m_textPaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<SKColor, SKColorFilter> m_tints = [];
    private readonly SKPaint m_stroke = new() { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };
    private SpriteBatch? m_batch;
    private Matrix3x2 m_toPixels;

    /// <summary>For drawing anything else. As is usual there, its y points down.</summary>
    public SKCanvas Canvas { get; set; } = null!;

    public Matrix3x2 WorldToPixels { get; set; }

    /// <summary>Inherited from above; <see cref="ToSkia(Color)"/> applies it.</summary>
    public float Opacity { get; set; }

    /// <summary>Inherited and applied like <see cref="Opacity"/>.</summary>
    public float Brightness { get; set; } = 1;

    public static SKRect ToSkia(Box box) => new(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y);

    public SKColor ToSkia(Color color) => new(
        ToByte(color.R * Brightness), ToByte(color.G * Brightness), ToByte(color.B * Brightness), ToByte(Math.Min(color.A, 1) * Opacity));

    /// <summary>Sets the coordinates of what is drawn next. It starts as the drawable's own object.</summary>
    public void Place(Matrix3x2 localToWorld)
    {
        var m = m_toPixels = Matrix3x2.CreateScale(1, -1) * localToWorld * WorldToPixels;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    public void Fill(Box area, Color color)
    {
        m_paint.ColorFilter = null;
        m_paint.Color = ToSkia(color);
        Canvas.DrawRect(ToSkia(area), m_paint);
    }

    /// <summary>Stretches a sprite over an area. With <paramref name="snap"/> its edges keep to whole pixels.</summary>
    public void DrawSprite(Sprite sprite, Box area, Color tint, bool snap = false)
    {
        if (!Prepare(area, tint, snap, out var rect))
            return;

        var scale = PixelsPerUnit() * area.Size / sprite.Size;
        Canvas.DrawImage(rasters.Get(sprite, Math.Max(scale.X, scale.Y)), rect, s_smooth, m_paint);
    }

    /// <summary>Stretches what a texture last applied over an area.</summary>
    public void DrawTexture(Texture texture, Box area, Color tint)
    {
        if (texture.Image is { } image && Prepare(area, tint, snap: true, out var rect))
            Canvas.DrawImage(image, rect, texture.Filter == TextureFilter.Point ? s_point : s_smooth, m_paint);
    }

    /// <summary>Stretches the middle of a sprite. Its borders shrink, in proportion, only where they would not fit.</summary>
    public void DrawSliced(Sprite sprite, Box area, Color tint, float borderScale = 1)
    {
        if (sprite.Borders is not var (left, top, right, bottom) || !Prepare(area, tint, snap: true, out var rect))
            return;

        borderScale = Math.Min(borderScale, Math.Min(area.Width / (left + right), area.Height / (top + bottom)));
        var density = PixelsPerUnit();
        var image = rasters.Get(sprite, Math.Max(density.X, density.Y) * borderScale);
        var texels = new Vector2(image.Width, image.Height) / sprite.Size;
        var (x0, x1) = Middle(left * texels.X, right * texels.X, image.Width);
        var (y0, y1) = Middle(top * texels.Y, bottom * texels.Y, image.Height);

        var unit = new Vector2(borderScale) / texels;
        Canvas.Save();
        Canvas.Scale(unit.X, unit.Y);
        rect = new SKRect(rect.Left / unit.X, rect.Top / unit.Y, rect.Right / unit.X, rect.Bottom / unit.Y);
        Canvas.DrawImageNinePatch(image, new SKRectI(x0, y0, x1, y1), rect, SKFilterMode.Linear, m_paint);
        Canvas.Restore();
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        m_stroke.Color = ToSkia(color);
        m_stroke.StrokeWidth = width;
        Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, m_stroke);
    }

    /// <summary>For many copies of a sprite, sharp while its longer side is at most <paramref name="largest"/>.</summary>
    public SpriteBatch BeginBatch(Sprite sprite, float largest)
    {
        var density = PixelsPerUnit();
        m_batch ??= new SpriteBatch(this);
        m_batch.Begin(rasters.Get(sprite, Math.Max(density.X, density.Y) * largest / Math.Max(sprite.Size.X, sprite.Size.Y)));
        return m_batch;
    }

    /// <summary>Draws glyphs, swollen by <paramref name="spread"/> and lowered by <paramref name="drop"/>.</summary>
    public void DrawGlyphs(SKTextBlob glyphs, Color color, float spread = 0, float drop = 0)
    {
        m_textPaint.Color = ToSkia(color);
        m_textPaint.Style = spread > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        m_textPaint.StrokeWidth = 2 * spread;
        Canvas.DrawText(glyphs, 0, drop, m_textPaint);
    }

    public void Dispose()
    {
        m_stroke.Dispose();
        m_paint.Dispose();
        m_textPaint.Dispose();
        ForgetTints();
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    /// <summary>The texels between two borders: at least one.</summary>
    private static (int From, int To) Middle(float before, float after, int length)
    {
        var from = Math.Min((int)MathF.Round(before), length - 1);
        return (from, Math.Max(from + 1, length - (int)MathF.Round(after)));
    }

    private static float Snap(float local, float scale, float offset) => (MathF.Round(local * scale + offset) - offset) / scale;

    private Vector2 PixelsPerUnit() =>
        new(float.Hypot(m_toPixels.M11, m_toPixels.M12), float.Hypot(m_toPixels.M21, m_toPixels.M22));

    /// <summary>Readies the paint; false when nothing of the area would show.</summary>
    private bool Prepare(Box area, Color tint, bool snap, out SKRect rect)
    {
        rect = ToSkia(area);
        var color = ToSkia(tint);
        if (color.Alpha == 0 || !(area.Width > 0 && area.Height > 0) || m_toPixels.GetDeterminant() == 0 || Canvas.QuickReject(rect))
            return false;

        if (snap && m_toPixels is { M12: 0, M21: 0 } m)
        {
            rect = new SKRect(
                Snap(rect.Left, m.M11, m.M31), Snap(rect.Top, m.M22, m.M32), Snap(rect.Right, m.M11, m.M31), Snap(rect.Bottom, m.M22, m.M32));
        }

        m_paint.Color = color;
        m_paint.ColorFilter = Tint(color.WithAlpha(255));
        return true;
    }

    private SKColorFilter? Tint(SKColor color)
    {
        if (color == SKColors.White)
            return null;

        if (m_tints.TryGetValue(color, out var known))
            return known;

        if (m_tints.Count == MostTints)
            ForgetTints();

        return m_tints[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    private void ForgetTints()
    {
        foreach (var filter in m_tints.Values)
            filter.Dispose();

        m_tints.Clear();
    }
}
