namespace Torvane.Engine.UI.Typesetting;

/// <summary>Breaks one text into lines and measures them. It works at full size; auto-fit is a scale on top.</summary>
internal sealed class TextLayout(TextSource source)
{
    private const int FitSteps = 7;

    /// <summary>A rectangle given the preferred size must not wrap or shrink its text over a rounding error.</summary>
    private const float Slack = 0.05f;

    private (float WrapWidth, Vector2 Size)? m_preferred;

    public TextSource Source => source;

    public List<Letter> Letters { get; } = new RichText(new TextStyle(source.Font, source.Size, null)).Read(source.Text);

    /// <summary>The lines of the last <see cref="Break"/>.</summary>
    public List<TextLine> Lines { get; } = [];

    /// <summary>The room that the outline takes at either end of a line.</summary>
    public float Margin => source.Outline * source.Size;

    public Vector2 PreferredSize(float wrapWidth)
    {
        if (m_preferred?.WrapWidth != wrapWidth)
            m_preferred = (wrapWidth, Break(wrapWidth, splitWords: true));

        return m_preferred.Value.Size;
    }

    /// <summary>The largest allowed scale at which the text fits the frame with no word split.</summary>
    public float Fit(TextFrame frame)
    {
        if (frame.LeastScale == 1 || Fits(frame, 1))
            return 1;

        var (low, high) = (frame.LeastScale, 1f);
        for (var step = 0; step < FitSteps; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = Fits(frame, middle) ? (middle, high) : (low, middle);
        }

        return low;
    }

    /// <summary>Fills <see cref="Lines"/> and answers the room they take.</summary>
    public Vector2 Break(float wrapWidth, bool splitWords)
    {
        Lines.Clear();
        var size = Vector2.Zero;
        for (var start = 0; start < Letters.Count;)
        {
            var (end, next) = FindBreak(start, wrapWidth - 2 * Margin + Slack, splitWords);
            var line = Measure(start, end);
            Lines.Add(line);
            size = new Vector2(Math.Max(size.X, line.Width + 2 * Margin), size.Y + line.Size * Typeface.LineHeight);
            start = next;
        }

        return size;
    }

    private bool Fits(TextFrame frame, float scale)
    {
        var size = Break(frame.WrapWidth / scale, splitWords: false) * scale;
        return size.X <= frame.Area.Width + Slack && size.Y <= frame.Area.Height + Slack;
    }

    /// <summary>Where the line that begins at <paramref name="start"/> ends, and where the next one begins.</summary>
    private (int End, int Next) FindBreak(int start, float room, bool splitWords)
    {
        var width = 0f;
        (int End, int Next)? lastGap = null;
        for (var i = start; i < Letters.Count; i++)
        {
            if (Letters[i].EndsLine)
                return (i, i + 1);

            width += Letters[i].Advance;
            if (Letters[i].AllowsBreak)
                lastGap = (lastGap?.Next == i ? lastGap.Value.End : i, i + 1);
            else if (width > room && i > start && (lastGap is not null || splitWords))
                return lastGap ?? (i, i);
        }

        return (Letters.Count, Letters.Count);
    }

    private TextLine Measure(int start, int end)
    {
        var (width, size) = (0f, Letters[start].Style.Size);
        for (var i = start; i < end; i++)
        {
            width += Letters[i].Advance;
            size = Math.Max(size, Letters[i].Style.Size);
        }

        return new TextLine(start, end, width, size);
    }
}
