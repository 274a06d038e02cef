using Torvane.Engine.Content;

namespace Torvane.Engine.Animation;

/// <summary>Tracks that play together. Beside them may stand an <c>ease</c> for keys that name none, and a <c>length</c>.</summary>
public sealed class AnimationClip : IContentValue<AnimationClip>
{
    internal AnimationClip(ContentNode node, float leastLength, params string[] otherSettings)
    {
        var ease = node["ease"] is { } named ? Ease.Named(named.Text, named) : Ease.Linear;
        Tracks =
        [
            .. node.Entries.Where(entry => entry.Key is not ("ease" or "length") && !otherSettings.Contains(entry.Key))
                .Select(entry => new Track(entry, ease)),
        ];

        Length = Tracks.Select(track => track.Length).Append(leastLength).Max();
        if (node["length"] is { } length)
            Length = length.Number<float>() is var set && set >= Length ? set : throw length.Error("cuts off a key or event");
    }

    /// <summary>In seconds; up to the last key unless it says otherwise.</summary>
    public float Length { get; }

    internal Track[] Tracks { get; }

    public static AnimationClip Read(ContentNode node) => new(node, leastLength: 0);
}
