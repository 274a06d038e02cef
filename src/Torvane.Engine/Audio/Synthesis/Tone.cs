using Torvane.Engine.Content;
using Torvane.Engine.Timing;

namespace Torvane.Engine.Audio.Synthesis;

/// <summary>One layer of a sound: a wave, then drive, then filters, under an envelope. Times are seconds.</summary>
internal sealed class Tone : IValidated
{
    [Wired] public Wave Wave { get; init; } = Wave.Sine;

    /// <summary>Noise has none. In an instrument, A4 plays the notes as they are written and A3 an octave lower.</summary>
    [Wired] public Sweep Pitch { get; init; } = new(Tuning.A4);

    /// <summary>The wave sounds at all these semitones at once. Fractions thicken it; odd intervals ring like metal.</summary>
    [Wired] public float[] Chord { get; init; } = [0];

    /// <summary>Relative to the other tones.</summary>
    [Wired] public float Volume { get; init; } = 1;

    /// <summary>Silence before the tone.</summary>
    [Wired] public float Delay { get; init; }

    /// <summary>The rise to full volume.</summary>
    [Wired] public float Attack { get; init; } = 0.002f;

    /// <summary>The time at full volume.</summary>
    [Wired] public float Hold { get; init; }

    /// <summary>The fall to silence: fast at first, like anything struck.</summary>
    [Wired] public float Decay { get; init; } = 0.2f;

    /// <summary>Sounds evenly all through a loop, with no envelope. Its sweeps should end where they start.</summary>
    [Wired] public bool Steady { get; init; }

    /// <summary>How long the sweeps of pitch and filters take; 0 for the whole tone.</summary>
    [Wired] public float Glide { get; init; }

    /// <summary>Bends the pitch: hertz, and semitones.</summary>
    [Wired] public Wobble? Vibrato { get; init; }

    /// <summary>Dips the volume: hertz, and a share up to 1.</summary>
    [Wired] public Wobble? Tremolo { get; init; }

    /// <summary>Overtones that die with the tone: a multiple of the pitch (whole: a reed, else a bell), and radians.</summary>
    [Wired] public Wobble? Fm { get; init; }

    /// <summary>Distortion: 1 is warm and 10 is a fuzz.</summary>
    [Wired] public float Drive { get; init; }

    /// <summary>Takes away what lies above.</summary>
    [Wired] public Sweep? LowPass { get; init; }

    /// <summary>Takes away what lies below.</summary>
    [Wired] public Sweep? HighPass { get; init; }

    /// <summary>How much the filters ring at their cut-off: 0.7 not at all, 8 like a whistle.</summary>
    [Wired] public float Resonance { get; init; } = 0.7f;

    [Wired] public Repeat Repeat { get; init; } = new();

    public float End => Delay + Repeat.LastStart + Attack + Hold + Decay;

    public IEnumerable<string> FindProblems() => Limits.Check(
    [
        (nameof(Volume), Volume, 0, 10),
        (nameof(Delay), Delay, 0, Limits.LongestSeconds),
        (nameof(Attack), Attack, 0, Limits.LongestSeconds),
        (nameof(Hold), Hold, 0, Limits.LongestSeconds),
        (nameof(Decay), Decay, 0.001f, Limits.LongestSeconds),
        (nameof(Glide), Glide, 0, Limits.LongestSeconds),
        (nameof(Drive), Drive, 0, 50),
        (nameof(Resonance), Resonance, 0.5f, 30),
        ("Tremolo depth", Tremolo?.Depth ?? 0, 0, 1),
        ("Chord size", Chord.Length, 1, 12),
        .. Chord.Select(interval => (nameof(Chord), interval, -Limits.WidestInterval, Limits.WidestInterval)),
    ]);

    public void RecordOn(Tape tape, Note note, int seed)
    {
        var chance = new RandomGenerator(seed);
        for (var i = 0; i < Repeat.Count; i++)
        {
            var strike = Repeat.Strike(note, i, chance.Range(0f, 1f));
            new Oscillator(this, strike, Steady ? tape.Seconds : null, chance).RecordOn(tape, Delay + strike.Start, Volume * strike.Volume);
        }
    }
}
