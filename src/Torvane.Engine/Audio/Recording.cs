namespace Torvane.Engine.Audio;

/// <summary>The samples of a sound, made once and only when somebody listens. Worlds and threads can share it.</summary>
internal sealed class Recording(Func<float[]> synthesise) : IThreadPoolWorkItem
{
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

    void IThreadPoolWorkItem.Execute() => _ = Samples;
}
