/*
 * Turns marked-up text into letters that carry their final style, glyph and advance. Read consumes
 * the text from the front, one tag or one character at a time: TryApply pushes or pops a stack,
 * and Style reads the tops, so a tag touches only the letters after it. The stacks outlive a call,
 * so a tag left open would carry over into the next text read by the same instance.
 */
using System.Globalization;
using System.Text;
using Torvane.Engine.Rendering;

namespace Torvane.Engine.UI.Typesetting;

/// <summary>
/// Reads <c>&lt;size=60&gt;</c> or <c>&lt;size=150%&gt;</c>, <c>&lt;color=gold&gt;</c> or <c>&lt;color=#RRGGBB&gt;</c>, and
/// <c>&lt;b&gt;</c>, each until its closing tag. Anything else in angle brackets is text.
/// </summary>
internal sealed class RichText(TextStyle plain)
{
    private readonly Stack<float> m_sizes = [];
    private readonly Stack<Color> m_colors = [];
    private readonly Stack<Font> m_fonts = [];

    private TextStyle Style => new(
        m_fonts.TryPeek(out var font) ? font : plain.Font,
        m_sizes.TryPeek(out var size) ? size : plain.Size,
        m_colors.TryPeek(out var color) ? color : plain.Color);

    public List<Letter> Read(ReadOnlySpan<char> text)
    {
        var letters = new List<Letter>(text.Length);
        while (!text.IsEmpty)
        {
            // When the brackets hold no tag, only the '<' becomes a letter, and a real tag further
            // along is still found.
            if (text[0] == '<' && text.IndexOf('>') is > 0 and var end && TryApply(text[1..end].ToString()))
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            Append(letters, rune.Value, Style);
            text = text[length..];
        }

        return letters;
    }

    private static void Append(List<Letter> letters, int character, TextStyle style)
    {
        var (glyph, advance) = Typeface.Of(style.Font).Find(character);
        letters.Add(new Letter(character, glyph, advance * style.Size, style));
    }

    private static bool TryPush<T>(Stack<T> stack, T? value)
        where T : struct
    {
        if (value is { } known)
            stack.Push(known);

        return value is not null;
    }

    /// <summary>
    /// Separate stacks let tags of different kinds overlap. A closing tag with nothing to close
    /// answers false and stays visible.
    /// </summary>
    private bool TryApply(string tag) => tag.Split('=') switch
    {
        ["b"] => TryPush<Font>(m_fonts, Font.Black),
        ["size", var size] => TryPush(m_sizes, ReadSize(size)),
        ["color", var color] => TryPush(m_colors, Color.Parse(color.Trim('"'))),
        ["/b"] => m_fonts.TryPop(out _),
        ["/size"] => m_sizes.TryPop(out _),
        ["/color"] => m_colors.TryPop(out _),
        _ => false,
    };

    /// <summary>
    /// A percentage refers to the plain size, not the enclosing one: with a plain size of 40, 150%
    /// gives 60 at any depth.
    /// </summary>
    private float? ReadSize(string text) =>
        float.TryParse(text.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) && size > 0 && float.IsFinite(size)
            ? size * (text.EndsWith('%') ? plain.Size / 100 : 1)
            : null;
}
