/*
 * The first track sets the song's length in beats, Tempo turns beats into seconds, and RecordOn
 * has each track add itself to the same tape.
 */
using Torvane.Engine.Content;

namespace Torvane.Engine.Audio.Synthesis;

/// <summary>Tracks of equal length, played together.</summary>
internal sealed class Song : IValidated
{
    /// <summary>Beats a minute.</summary>
    [Wired] public float Tempo { get; init; } = 120;

    [Wired] public Dictionary<string, Track> Tracks { get; init; } = [];

    public float Length => (float)(Beats * BeatSeconds);

    private double Beats => Tracks.Values.First().Beats;

    /// <summary>
    /// A tempo of 120 gives 0.5 seconds.
    /// </summary>
    private double BeatSeconds => 60.0 / Tempo;

    /// <summary>
    /// Without tracks the count is reported, and Beats, which would throw, is not read.
    /// </summary>
    public IEnumerable<string> FindProblems() =>
        Limits.Check((nameof(Tempo), Tempo, 30, 300), ("Tracks count", Tracks.Count, 1, 32))
            .Concat(Tracks.Where(track => track.Value.Beats != Beats)
                .Select(track => $"the track '{track.Key}' has {track.Value.Beats} beats, but the first has {Beats}"));

    public void RecordOn(Tape tape)
    {
        // One for all tracks: each would be ten megabytes of garbage.
        var spare = new Tape(tape.Seconds, isLooped: true);
        // The seed is the track's position, so it stays the same each time.
        foreach (var (index, track) in Tracks.Values.Index())
            track.RecordOn(tape, spare, BeatSeconds, seed: index);
    }
}
