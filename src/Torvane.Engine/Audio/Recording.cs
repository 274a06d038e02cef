namespace Torvane.Engine.Audio;

/// <summary>The samples of a sound, made once and only when somebody listens. Worlds and threads can share it.</summary>
internal sealed class Recording(Func<float[]> synthesise) : IThreadPoolWorkItem
{
    private const int SongSamples = 30 * Mixer.SampleRate;

    private readonly Lazy<float[]> m_samples = new(synthesise);
    private int m_requested;

    /// <summary>Waits for the samples; never use it in a frame or on the sound device's thread.</summary>
    public float[] Samples => m_samples.Value;

    /// <summary>The samples, or null while a worker is making them.</summary>
    public float[]? Poll()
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
}
