using Torvane.Engine.Content;

namespace Torvane.Engine.Audio.Synthesis;

/// <summary>Strikes a tone several times: an arpeggio, a rattle, a shower of debris.</summary>
internal sealed class Repeat : IValidated
{
    [Wired] public int Count { get; init; } = 1;

    /// <summary>Seconds from one strike to the next.</summary>
    [Wired] public float Every { get; init; } = 0.1f;

    /// <summary>The semitones of each strike in turn; the list starts over when it runs out.</summary>
    [Wired] public float[] Steps { get; init; } = [];

    /// <summary>Each strike's volume as a share of the one before.</summary>
    [Wired] public float Fade { get; init; } = 1;

    /// <summary>Every strike after the first comes early by a random share, up to this one, of <see cref="Every"/>.</summary>
    [Wired] public float Scatter { get; init; }

    public float LastStart => (Count - 1) * Every;

    public IEnumerable<string> FindProblems() => Limits.Check(
    [
        (nameof(Count), Count, 1, 200),
        (nameof(Every), Every, 0, Limits.LongestSeconds),
        (nameof(Fade), Fade, 0, 1.2f),
        (nameof(Scatter), Scatter, 0, 1),
        .. Steps.Select(step => (nameof(Steps), step, -Limits.WidestInterval, Limits.WidestInterval)),
    ]);

    /// <summary>The note of one strike, given a random number from 0 to 1.</summary>
    public Note Strike(Note first, int index, float chance) => first with
    {
        Start = first.Start + (MathF.Max(0, index - (Scatter * chance)) * Every),
        Semitones = first.Semitones + (Steps.Length > 0 ? Steps[index % Steps.Length] : 0),
        Volume = first.Volume * MathF.Pow(Fade, index),
    };
}
