namespace Torvane.Engine.UI.Typesetting;

/// <summary>One character, with its glyph and the distance to the next.</summary>
internal readonly record struct Letter(int Character, ushort Glyph, float Advance, TextStyle Style)
{
    public bool EndsLine => Character == '\n';

    /// <summary>The special spaces hold a number and its unit together, so only a plain one lets a line break.</summary>
    public bool AllowsBreak => Character == ' ';
}
