/*
 * Places the lines of a layout in a frame once, then draws them as often as needed. The
 * constructor picks the scale, breaks the lines and walks down from the top, while AddLine turns
 * each line into glyph runs of one style. Draw only adds colours, so these may change without a
 * new picture. The runs belong to the picture, and Draw must not follow Dispose.
 */
using SkiaSharp;
using Torvane.Engine.Rendering;

namespace Torvane.Engine.UI.Typesetting;

/// <summary>A text placed in its frame, as glyph runs that the graphics device keeps from frame to frame.</summary>
internal sealed class TextPicture : IDisposable
{
    /// <summary>The outline sinks by this share of its reach, which makes letters stand off their ground.</summary>
    private const float OutlineDrop = 0.6f;

    private readonly List<(SKTextBlob Glyphs, TextStyle Style)> m_runs = [];
    private readonly float m_outline;

    public TextPicture(TextLayout layout, TextFrame frame)
    {
        Frame = frame;
        m_outline = layout.Source.Outline;

        var scale = layout.Fit(frame);
        // Fit leaves the lines of its last trial behind, so they are broken again for the chosen
        // scale. Words may split here, in case even the least scale was too large.
        var height = layout.Break(frame.WrapWidth / scale, splitWords: true).Y * scale;
        // With a height of 100 and lines taking 60, Middle starts 20 below the top edge and Bottom
        // 40.
        var top = frame.Area.Max.Y - (frame.Area.Height - height) * (int)frame.VerticalAlign / 2;
        foreach (var line in layout.Lines)
        {
            var spare = frame.Area.Width - (line.Width + 2 * layout.Margin) * scale;
            var left = frame.Area.Min.X + layout.Margin * scale + spare * (int)frame.Align / 2;

            // Capitals, not the font's ascent and descent, are centred in the line: that is what looks centred.
            var baseline = top - line.Size * scale * (Typeface.LineHeight + Typeface.CapHeight) / 2;
            // Layout counts upwards and Skia downwards, hence the minus.
            AddLine(layout.Letters, line, new SKPoint(left, -baseline), scale);
            top -= line.Size * scale * Typeface.LineHeight;
        }
    }

    public TextFrame Frame { get; }

    public void Draw(Painter painter, Color color, Color outlineColor)
    {
        // All outlines come first, so that none covers a neighbouring run's letters.
        if (m_outline > 0)
        {
            foreach (var (glyphs, style) in m_runs)
            {
                var reach = m_outline * style.Size;
                painter.DrawGlyphs(glyphs, outlineColor with { A = outlineColor.A * color.A }, reach, reach * OutlineDrop);
            }
        }

        foreach (var (glyphs, style) in m_runs)
            painter.DrawGlyphs(glyphs, style.Color is { } own ? own with { A = own.A * color.A } : color);
    }

    public void Dispose() => m_runs.ForEach(static run => run.Glyphs.Dispose());

    private void AddLine(List<Letter> letters, TextLine line, SKPoint pen, float scale)
    {
        using var builder = new SKTextBlobBuilder();
        for (var start = line.Start; start < line.End;)
        {
            var style = letters[start].Style;
            var count = 1;
            while (start + count < line.End && letters[start + count].Style == style)
                count++;

            using var font = Typeface.Of(style.Font).CreateFont(style.Size * scale);
            var run = builder.AllocateHorizontalRun(font, count, pen.Y);
            for (var i = 0; i < count; i++, start++)
            {
                run.Glyphs[i] = letters[start].Glyph;
                run.Positions[i] = pen.X;
                pen.X += letters[start].Advance * scale;
            }

            // Keeps the scaled size, so the outline shrinks with the text: size 60 at scale 0.5
            // with outline 0.1 reaches 3.
            if (builder.Build() is { } glyphs)
                m_runs.Add((glyphs, style with { Size = font.Size }));
        }
    }
}
