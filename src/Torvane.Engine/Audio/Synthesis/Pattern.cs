using Torvane.Engine.Content;

namespace Torvane.Engine.Audio.Synthesis;

/// <summary>
/// A run of steps, a word each: a note (<c>F#3</c>), a hit at the instrument's own pitch (<c>x</c>, or softly <c>o</c>),
/// <c>-</c> to hold the note before, and <c>.</c> to rest. Bar lines (<c>|</c>) are only for the reader.
/// </summary>
internal sealed class Pattern(int steps, Note[] notes) : IContentValue<Pattern>
{
    private const float SoftHit = 0.45f;

    public int Steps => steps;

    /// <summary>Their times are counted in steps.</summary>
    public IReadOnlyList<Note> Notes => notes;

    public static Pattern Read(ContentNode node)
    {
        var words = node.Text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        List<Note> notes = [];
        for (var step = 0; step < words.Length; step++)
        {
            if (words[step] is not ("-" or "."))
                notes.Add(ReadNote(words[step], node) with { Start = step });
            else if (words[step] == "-" && step > 0 && words[step - 1] != ".")
                notes[^1] = notes[^1] with { Held = notes[^1].Held + 1 };
            else if (words[step] == "-")
                throw node.Error($"the '-' at step {step + 1} has no note to hold");
        }

        return words.Length > 0 ? new Pattern(words.Length, [.. notes]) : throw node.Error("a pattern needs steps");
    }

    private static Note ReadNote(string word, ContentNode source) => word switch
    {
        "x" => Note.Plain,
        "o" => Note.Plain with { Volume = SoftHit },
        _ => Note.Plain with { Semitones = Tuning.SemitonesFromA4(word) ?? throw source.Error($"'{word}' is not a note") },
    };
}
