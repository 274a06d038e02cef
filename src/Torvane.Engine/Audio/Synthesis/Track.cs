using Torvane.Engine.Content;

namespace Torvane.Engine.Audio.Synthesis;

/// <summary>One player of a song: an instrument, and the patterns that it plays.</summary>
internal sealed class Track : IValidated
{
    /// <summary>The tones that every note strikes.</summary>
    [Wired] public Tone[] Instrument { get; init; } = [];

    /// <summary>Relative to the other tracks.</summary>
    [Wired] public float Volume { get; init; } = 1;

    [Wired] public Echo? Echo { get; init; }

    [Wired] public int StepsPerBeat { get; init; } = 4;

    [Wired] public Dictionary<string, Pattern> Patterns { get; init; } = [];

    /// <summary>The names of the patterns as they follow each other.</summary>
    [Wired] public string[] Order { get; init; } = [];

    public double Beats => (double)Order.Sum(name => Patterns[name].Steps) / StepsPerBeat;

    public IEnumerable<string> FindProblems()
    {
        if (Instrument.Length == 0 || Order.Length == 0)
            yield return "a track needs an 'Instrument' and an 'Order'";

        if (Instrument.Any(tone => tone.Steady))
            yield return "an instrument cannot have a steady tone";

        foreach (var name in Order.Where(name => !Patterns.ContainsKey(name)))
            yield return $"there is no pattern '{name}'";

        foreach (var problem in Limits.Check((nameof(Volume), Volume, 0, 10), (nameof(StepsPerBeat), StepsPerBeat, 1, 12)))
            yield return problem;
    }

    /// <summary>Works on <paramref name="tape"/>, a spare as long as the song.</summary>
    public void RecordOn(Tape song, Tape tape, double beatSeconds, int seed)
    {
        Array.Clear(tape.Samples);

        // A song has thousands of notes but few different ones.
        foreach (var alike in Notes(beatSeconds / StepsPerBeat).GroupBy(note => note with { Start = 0 }))
        {
            var samples = Play(alike.Key, seed);
            foreach (var note in alike)
                tape.Add(samples, note.Start, Volume);
        }

        Echo?.Apply(tape);
        song.Add(tape.Samples, start: 0, volume: 1);
    }

    private IEnumerable<Note> Notes(double stepSeconds)
    {
        var firstStep = 0;
        foreach (var pattern in Order.Select(name => Patterns[name]))
        {
            foreach (var note in pattern.Notes)
            {
                var start = (firstStep + note.Start) * stepSeconds;
                yield return note with { Start = start, Held = (float)(note.Held * stepSeconds) };
            }

            firstStep += pattern.Steps;
        }
    }

    private float[] Play(Note note, int seed)
    {
        var tape = new Tape(Instrument.Max(tone => tone.End) + note.Held, isLooped: false);
        for (var i = 0; i < Instrument.Length; i++)
            Instrument[i].RecordOn(tape, note, (seed * Instrument.Length) + i);

        return tape.Samples;
    }
}
