using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>A clip tied to the members of one object tree.</summary>
internal sealed class BoundClip
{
    private readonly (Track Track, Channel Channel, AnimatedValue[] Values)[] m_tracks;

    /// <summary>Clips that take turns on one tree share <paramref name="channels"/>, and with them the values at rest.</summary>
    public BoundClip(AnimationClip clip, SceneObject root, Dictionary<(Entity, AnimatedMember), Channel> channels)
    {
        m_tracks = new (Track, Channel, AnimatedValue[])[clip.Tracks.Length];
        for (var i = 0; i < m_tracks.Length; i++)
        {
            var track = clip.Tracks[i];
            var (target, member) = track.Address.Resolve(root);
            if (!channels.TryGetValue((target, member), out var channel))
                channels[(target, member)] = channel = new Channel(target, member);
            m_tracks[i] = (track, channel, track.ValuesFor(member));
        }
    }

    /// <summary>Takes over from another clip. What only that one drove goes back to rest.</summary>
    public void Begin(BoundClip? previous)
    {
        foreach (var (_, channel, _) in previous?.m_tracks ?? [])
        {
            if (!Drives(channel))
                channel.Release();
        }

        foreach (var (_, channel, _) in m_tracks)
            channel.Hold();
    }

    public void Pose(float time)
    {
        foreach (var (track, channel, values) in m_tracks)
            channel.Write(track.ValueAt(time, values, channel));
    }

    private bool Drives(Channel channel)
    {
        foreach (var track in m_tracks)
        {
            if (track.Channel == channel)
                return true;
        }

        return false;
    }
}
