using System.Buffers;

namespace Torvane.Engine.Jobs;

/// <summary>
/// An array that outlives a frame, for a job to read or fill. It comes from a pool, so work that is done again and again
/// allocates nothing: hand it back with <see cref="Dispose"/> once its contents have been used.
/// </summary>
public sealed class JobArray<T> : IDisposable
{
    private T[]? m_items;

    /// <summary>Starts with every item at its default.</summary>
    public JobArray(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        m_items = ArrayPool<T>.Shared.Rent(length);
        Array.Clear(m_items, 0, length);
        Length = length;
    }

    /// <summary>Starts as a copy.</summary>
    public JobArray(ReadOnlySpan<T> items)
        : this(items.Length) => items.CopyTo(AsSpan());

    public int Length { get; }

    public bool IsReleased => m_items is null;

    public ref T this[int index] => ref AsSpan()[index];

    /// <exception cref="ObjectDisposedException">The array has been handed back.</exception>
    public Span<T> AsSpan() => (m_items ?? throw new ObjectDisposedException(GetType().Name)).AsSpan(0, Length);

    public void Dispose()
    {
        if (m_items is null)
            return;

        ArrayPool<T>.Shared.Return(m_items);
        m_items = null;
    }
}
