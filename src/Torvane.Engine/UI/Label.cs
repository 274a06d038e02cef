using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.UI.Typesetting;

namespace Torvane.Engine.UI;

/// <summary>
/// Text in a rectangle, with the tags that <see cref="RichText"/> lists. It is laid out only when it is drawn or measured,
/// and again only after a change.
/// </summary>
public sealed class Label : Graphic
{
    private string m_text = "";
    private TextLayout? m_layout;
    private TextPicture? m_picture;

    /// <summary>What is shown. Setting it drops the <see cref="Key"/>.</summary>
    [Wired]
    public string Text
    {
        get => string.IsNullOrEmpty(Key) ? m_text : World.Current.Translations.Translate(Key);
        set => (m_text, Key) = (value ?? "", null);
    }

    /// <summary>While it is set, its translation is shown.</summary>
    [Wired, TranslationKey] public string? Key { get; set; }

    [Wired] public Font Font { get; set; }

    /// <summary>The font size in canvas units.</summary>
    [Wired] public float Size { get; set; } = 40;

    [Wired] public TextAlign Align { get; set; } = TextAlign.Center;

    [Wired] public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    [Wired] public bool Wrap { get; set; }

    /// <summary>Shrinks the text until it fits the rectangle, but not below <see cref="MinSize"/>.</summary>
    [Wired] public bool AutoFit { get; set; }

    [Wired] public float MinSize { get; set; } = 28;

    /// <summary>How far the outline reaches beyond the letters, as a share of the font size; 0 for none.</summary>
    [Wired] public float Outline { get; set; }

    [Wired] public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The room that the text needs at its full size; when it wraps, within the rectangle's width.</summary>
    public Vector2 PreferredSize => Layout.PreferredSize(WrapWidth);

    /// <summary>The font size after auto-fit.</summary>
    public float FittedSize => Size * Layout.Fit(Frame);

    private float WrapWidth => Wrap ? Rect.Size.X : float.PositiveInfinity;

    private TextFrame Frame => new(Rect.Area, WrapWidth, AutoFit ? Math.Min(MinSize / Size, 1) : 1, Align, VerticalAlign);

    private TextLayout Layout
    {
        get
        {
            var source = new TextSource(Text, Font, Size, Outline);
            if (m_layout?.Source != source)
            {
                m_layout = new TextLayout(source);
                DropPicture();
            }

            return m_layout;
        }
    }

    internal override void Draw(Painter painter)
    {
        var (layout, frame) = (Layout, Frame);
        if (m_picture?.Frame != frame)
        {
            DropPicture();
            m_picture = new TextPicture(layout, frame);
        }

        m_picture.Draw(painter, Color, OutlineColor);
    }

    protected override void OnDestroy() => DropPicture();

    private void DropPicture()
    {
        m_picture?.Dispose();
        m_picture = null;
    }
}
