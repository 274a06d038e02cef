namespace Torvane.Engine;

/// <summary>
/// A static whose value belongs to the current <see cref="World"/>, so that a relaunch starts clean and games on
/// different threads share nothing. Keep it in a <c>static readonly</c> field.
/// </summary>
public sealed class PerRun<T>(Func<T> create)
{
    private readonly int m_slot = RunStatics.NewSlot();

    /// <summary>A static that starts as null, zero or false.</summary>
    public PerRun()
        : this(() => default!)
    {
    }

    public ref T Value => ref World.Current.Statics.Get(m_slot, create);
}
