using System.Globalization;
using Torvane.Engine.Content;

namespace Torvane.Engine.Animation;

/// <summary>
/// The keys of one member: <c>{ 0: 1, 0.3 out: 2 }</c>, or a single value to hold. Without a key at 0 it sets out from wherever
/// the member is. After the address, <c>+</c> adds the keys to the value at rest and <c>*</c> multiplies it by them.
/// </summary>
internal sealed class Track
{
    private readonly ContentNode m_source;
    private readonly Key[] m_keys;
    private readonly char? m_operator;

    /// <summary>What the keys' texts mean depends on the member, which is known only once the track meets an object.</summary>
    private readonly Dictionary<AnimatedMember, AnimatedValue[]> m_values = [];

    public Track(ContentNode node, Func<float, float> defaultEase)
    {
        m_source = node;
        m_operator = node.Key is [.., ('+' or '*') and var sign] ? sign : null;
        Address = new TrackAddress(node.Key.TrimEnd('+', '*', ' '), node);
        m_keys = node.IsText || node.IsList
            ? [new Key(0, defaultEase, node)]
            : [.. node.Entries.Select(entry => ReadKey(entry, defaultEase))];

        if (m_keys.Length == 0)
            throw node.Error("needs a value or some keys");
        if (m_keys.Zip(m_keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw node.Error("its keys must be in order of time");
    }

    public TrackAddress Address { get; }

    public float Length => m_keys[^1].Time;

    public static float ReadTime(string text, ContentNode source) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var time) && time is >= 0 and < float.PositiveInfinity
            ? time
            : throw source.Error($"'{text}' is not a time in seconds");

    public AnimatedValue[] ValuesFor(AnimatedMember member)
    {
        if (m_values.TryGetValue(member, out var known))
            return known;
        if (m_operator is not null && !member.Blends)
            throw m_source.Error("only numbers, vectors and colours can be relative");
        return m_values[member] = Parse(member);
    }

    public AnimatedValue ValueAt(float time, AnimatedValue[] values, Channel channel)
    {
        var next = 0;
        while (next < m_keys.Length && m_keys[next].Time <= time)
            next++;

        var (since, from) = next == 0 ? (0, channel.Entry) : (m_keys[next - 1].Time, Absolute(values[next - 1], channel));
        if (next == m_keys.Length || !channel.Member.Blends)
            return from;

        var share = m_keys[next].Ease((time - since) / (m_keys[next].Time - since));
        return new AnimatedValue(from.Numbers + (Absolute(values[next], channel).Numbers - from.Numbers) * share);
    }

    private static Key ReadKey(ContentNode entry, Func<float, float> defaultEase)
    {
        var words = entry.Key.Split(' ', 2, StringSplitOptions.TrimEntries);
        return new Key(ReadTime(words[0], entry), words is [_, var ease] ? Ease.Named(ease, entry) : defaultEase, entry);
    }

    private AnimatedValue[] Parse(AnimatedMember member) => [.. m_keys.Select(key => member.Parse(key.Value))];

    private AnimatedValue Absolute(AnimatedValue value, Channel channel) => m_operator switch
    {
        '+' => new(channel.Rest.Numbers + value.Numbers),
        '*' => new(channel.Rest.Numbers * value.Numbers),
        _ => value,
    };

    private readonly record struct Key(float Time, Func<float, float> Ease, ContentNode Value);
}
