using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>One member of one live object that clips drive. It remembers what the member was before they did.</summary>
internal sealed class Channel(Entity target, AnimatedMember member)
{
    /// <summary>Null while no clip holds the member.</summary>
    private AnimatedValue? m_written;

    public AnimatedMember Member => member;

    /// <summary>The value without animation, on which relative tracks build.</summary>
    public AnimatedValue Rest { get; private set; }

    /// <summary>The value when the current clip began.</summary>
    public AnimatedValue Entry { get; private set; }

    public void Hold()
    {
        Entry = member.Get(target);

        // Whatever a script has put there in the meantime is the new rest.
        if (Entry != m_written)
            Rest = Entry;
        m_written = Entry;
    }

    public void Write(AnimatedValue value)
    {
        m_written = value;
        if (!target.IsDestroyed)
            member.Set(target, value);
    }

    public void Release()
    {
        if (m_written is { } written && member.Get(target) == written)
            Write(Rest);
        m_written = null;
    }
}
