using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>A clip that never plays by itself: a script says which moment of it to show.</summary>
public sealed class ClipSampler : Component, IValidated
{
    private BoundClip? m_bound;

    [Wired] public AnimationClip Clip { get; private set; } = null!;

    public void Sample(float seconds)
    {
        if (m_bound is null)
        {
            m_bound = new BoundClip(Clip, Owner, []);
            m_bound.Begin(previous: null);
        }

        m_bound.Pose(Math.Max(seconds, 0));
    }

    /// <summary>The clip is written in place, so a bad track reports its own file and line.</summary>
    IEnumerable<string> IValidated.FindProblems()
    {
        _ = new BoundClip(Clip, Owner, []);
        return [];
    }
}
