using System.Runtime.CompilerServices;

namespace Torvane.Engine;

/// <summary>The values of every <see cref="PerRun{T}"/> in one world.</summary>
internal sealed class RunStatics
{
    private static int s_slotCount;

    private object?[] m_values = [];

    public static int NewSlot() => Interlocked.Increment(ref s_slotCount) - 1;

    public ref T Get<T>(int slot, Func<T> create)
    {
        if (slot >= m_values.Length)
            Array.Resize(ref m_values, s_slotCount);

        if (m_values[slot] is not StrongBox<T> box)
        {
            // Made before it is stored: creating one value may ask for another and resize the array.
            box = new StrongBox<T>(create());
            m_values[slot] = box;
        }

        return ref box.Value!;
    }
}
