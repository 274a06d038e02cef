namespace Torvane.Engine.Audio.Synthesis;

/// <summary>The samples of a sound in the making. On a looped tape the end runs into the start.</summary>
internal sealed class Tape(float seconds, bool isLooped)
{
    public float[] Samples { get; } = new float[SampleAt(seconds)];

    public float Seconds => seconds;

    public bool IsLooped => isLooped;

    public static int SampleAt(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    public void Add(float[] piece, double start, float volume)
    {
        var place = PlaceOf(start);
        foreach (var sample in piece)
            place = AddAt(place, sample, volume);
    }

    /// <summary>Where a piece that begins at <paramref name="start"/> seconds has its first sample.</summary>
    public int PlaceOf(double start) => isLooped ? SampleAt(start) % Samples.Length : SampleAt(start);

    /// <summary>Adds one sample of a piece, and answers where its next goes. Past the end of a tape that does not loop, it is lost.</summary>
    public int AddAt(int place, float sample, float volume)
    {
        if (place >= Samples.Length)
        {
            if (!isLooped)
                return place;

            place = 0;
        }

        Samples[place] += sample * volume;
        return place + 1;
    }

    /// <summary>Runs every sample through an effect. On a loop it first hears as much of the end as it remembers.</summary>
    public void Process(float memorySeconds, Func<float, float> effect)
    {
        for (var before = isLooped ? SampleAt(memorySeconds) : 0; before > 0; before--)
            effect(Samples[^(((before - 1) % Samples.Length) + 1)]);

        foreach (ref var sample in Samples.AsSpan())
            sample = effect(sample);
    }
}
