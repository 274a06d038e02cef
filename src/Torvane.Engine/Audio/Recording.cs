namespace Torvane.Engine.Audio;

/// <summary>
/// The samples of a sound, made once and only when somebody listens. Worlds and threads can share it. They are kept as
/// 16 bits, as a compact disc keeps them: half the memory of floats, and their noise lies far below anything heard.
/// </summary>
internal sealed class Recording(Func<float[]> synthesise) : IThreadPoolWorkItem
{
    /// <summary>A mastered sound peaks below full scale, so no sample is cut.</summary>
    public const float FullScale = short.MaxValue;

    /// <summary>What one step of a sample is worth, from −1 to 1.</summary>
    public const float Step = 1 / FullScale;

    private const int SongSamples = 30 * Mixer.SampleRate;

    private readonly Lazy<short[]> m_samples = new(() => Encode(synthesise()));
    private int m_requested;

    /// <summary>Waits for the samples; never use it in a frame or on the sound device's thread.</summary>
    public short[] Samples => m_samples.Value;

    /// <summary>The samples as they are heard, from −1 to 1.</summary>
    public float[] Heard => [.. Samples.Select(sample => sample * Step)];

    /// <summary>The samples, or null while a worker is making them.</summary>
    public short[]? Poll()
    {
        if (m_samples.IsValueCreated)
            return Samples;

        if (Interlocked.Exchange(ref m_requested, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);

        return null;
    }

    void IThreadPoolWorkItem.Execute()
    {
        // A song leaves tens of megabytes of scraps, and play allocates too little ever to have them collected.
        if (Samples.Length > SongSamples)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static short[] Encode(float[] samples)
    {
        var encoded = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            encoded[i] = (short)Math.Round(Math.Clamp(samples[i], -1, 1) * FullScale);

        return encoded;
    }
}
