using Torvane.Engine.Content;

namespace Torvane.Engine.Audio.Synthesis;

/// <summary>Repeats of a whole tape, each quieter and duller than the one before.</summary>
internal sealed class Echo : IValidated
{
    private const float Inaudible = 0.01f;

    /// <summary>The share of a change that gets through per sample; it dulls what lies above about 3 kHz.</summary>
    private const float Brightness = 0.35f;

    /// <summary>Seconds between repeats.</summary>
    [Wired] public float Delay { get; init; } = 0.1f;

    /// <summary>Each repeat's volume as a share of the one before.</summary>
    [Wired] public float Feedback { get; init; } = 0.3f;

    /// <summary>How many seconds longer it makes a sound.</summary>
    public float Tail => Delay * MathF.Floor(MathF.Log(Inaudible) / MathF.Log(Feedback));

    public IEnumerable<string> FindProblems() =>
        Limits.Check((nameof(Delay), Delay, 0.001f, 2), (nameof(Feedback), Feedback, 0.01f, 0.9f));

    public void Apply(Tape tape)
    {
        var line = new float[Tape.SampleAt(Delay)];
        var (place, dulled) = (0, 0f);
        tape.Process(Tail + Delay, sample =>
        {
            dulled += (line[place] - dulled) * Brightness;
            sample += dulled * Feedback;
            line[place] = sample;
            place = (place + 1) % line.Length;
            return sample;
        });
    }
}
