using Torvane.Engine.Audio.Synthesis;
using Torvane.Engine.Content;

namespace Torvane.Engine.Audio;

/// <summary>A recipe for a sound effect, a background loop or a piece of music.</summary>
public sealed class Sound : DataAsset, IValidated
{
    private const float LongestSeconds = 300;

    /// <summary>The loudest tenth of a second, in decibels of full scale. Volumes within the recipe are relative.</summary>
    [Wired] internal float Loudness { get; init; } = -18;

    /// <summary>The tones of an effect, all heard together.</summary>
    [Wired] internal Tone[] Tones { get; init; } = [];

    /// <summary>Makes the tones a seamless loop of so many seconds: what rings past its end is heard at its start.</summary>
    [Wired] internal float LoopLength { get; init; }

    /// <summary>Music, in place of tones. It always loops.</summary>
    [Wired] internal Song? Song { get; init; }

    /// <summary>An echo over everything.</summary>
    [Wired] internal Echo? Echo { get; init; }

    /// <summary>Seconds, at a pitch of 1.</summary>
    public float Length =>
        Song?.Length ?? (IsSeamless ? LoopLength : Tones.Max(tone => tone.End) + (Echo?.Tail ?? 0));

    /// <summary>Made for a source that loops.</summary>
    internal bool IsSeamless => Song is not null || LoopLength > 0;

    /// <summary>Shared by every world that loads the same file.</summary>
    internal Recording Recording => field ??= AssetPath == ""
        ? new Recording(Synthesise)
        : World.Current.Content.Folder.Derived($"{AssetPath}.yaml", () => new Recording(Synthesise));

    public IEnumerable<string> FindProblems()
    {
        if (Song is null == (Tones.Length == 0))
            yield return "a sound needs either 'Tones' or 'Song'";
        else if (Length > LongestSeconds)
            yield return $"a sound cannot last longer than {LongestSeconds} seconds";

        if (Loudness is < -60 or > 0)
            yield return "'Loudness' must be from -60 to 0";

        if (LoopLength != 0 && (LoopLength < Oscillator.SeamSeconds || Song is not null))
            yield return $"'LoopLength' must be at least {Oscillator.SeamSeconds}, and a song has its own";

        if (LoopLength == 0 && Tones.Any(tone => tone.Steady))
            yield return "a steady tone needs 'LoopLength'";
    }

    private float[] Synthesise()
    {
        var tape = new Tape(Length, IsSeamless);
        Song?.RecordOn(tape);
        for (var i = 0; i < Tones.Length; i++)
            Tones[i].RecordOn(tape, Note.Plain, seed: i);

        Echo?.Apply(tape);
        return Mastering.Finish(tape, Loudness);
    }
}
