using System.Collections.Concurrent;
using SkiaSharp;

namespace Torvane.Engine.UI.Typesetting;

/// <summary>One font file, shared by all worlds and threads. Measures are shares of the font size.</summary>
internal sealed class Typeface
{
    public const float CapHeight = 0.711f;
    public const float LineHeight = 1.2f;

    private const float MeasuringSize = 256;

    private static readonly Lazy<Typeface> s_black = new(() => new Typeface(Font.Black));
    private static readonly Lazy<Typeface> s_medium = new(() => new Typeface(Font.Medium));

    private readonly SKTypeface m_face;
    private readonly ConcurrentDictionary<int, (ushort Glyph, float Advance)> m_glyphs = new();

    private Typeface(Font font)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Fonts", $"Roboto-{font}.ttf");
        m_face = SKTypeface.FromFile(file) ?? throw new FileNotFoundException($"Could not read the font {file}.");
    }

    public static Typeface Of(Font font) => (font == Font.Black ? s_black : s_medium).Value;

    public (ushort Glyph, float Advance) Find(int character) =>
        m_glyphs.GetOrAdd(character, static (key, self) => self.Measure(key), this);

    /// <summary>Unhinted, so that text keeps its shape at every window size and while it is scaled.</summary>
    public SKFont CreateFont(float size) =>
        new(m_face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    /// <summary>The widths of the spaces that the font lacks, and of what only steers the layout.</summary>
    private static float? BlankWidth(int character) => character switch
    {
        '\u202F' => 0.18f,
        '\u2004' or '\t' => 1 / 3f,
        < ' ' => 0,
        _ => null,
    };

    private (ushort Glyph, float Advance) Measure(int character)
    {
        using var font = CreateFont(MeasuringSize);
        if (BlankWidth(character) is { } width)
            return (font.GetGlyph(' '), width);

        var glyph = font.GetGlyph(character);
        return (glyph, font.MeasureText([glyph]) / MeasuringSize);
    }
}
