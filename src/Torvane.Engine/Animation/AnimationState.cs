/*
 * Builds one state of an animator's machine from its content node. The constructor's order
 * matters: the timed events set the least length of the clip, and only the finished clip can tell
 * when an event at "end" is due.
 */
using Torvane.Engine.Content;

namespace Torvane.Engine.Animation;

/// <summary>A clip with <c>loop</c>, <c>events</c> (methods by time) and <c>on</c> (transitions) beside its tracks.</summary>
internal sealed class AnimationState
{
    private const string End = "end";

    public AnimationState(ContentNode node, List<string> states, List<string> parameters)
    {
        var events = node["events"]?.Entries ?? [];
        // An "end" event counts as 0 here, as does having no events. With events at 0.2 and "end"
        // and a last key at 0.5, the clip lasts 0.5 and "end" falls there.
        var lastEvent = events.Select(entry => entry.Key == End ? 0 : Track.ReadTime(entry.Key, entry)).DefaultIfEmpty().Max();
        Name = node.Key;
        Clip = new AnimationClip(node, lastEvent, "loop", "events", "on");
        // The sort is stable, so methods listed under one time run as written.
        Events = [.. events.SelectMany(ReadEvents).OrderBy(each => each.Time)];
        Transitions = [.. (node["on"]?.Entries ?? []).Select(entry => new Transition(entry, states, parameters))];
        Loops = node["loop"]?.Flag() ?? false;
        if (Loops && Clip.Length == 0)
            throw node.Error("a loop needs a length");
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public bool Loops { get; }

    /// <summary>In order of time.</summary>
    public AnimationEvent[] Events { get; }

    public Transition[] Transitions { get; }

    private IEnumerable<AnimationEvent> ReadEvents(ContentNode entry)
    {
        var time = entry.Key == End ? Clip.Length : Track.ReadTime(entry.Key, entry);
        return (entry.IsList ? entry.Items : [entry]).Select(method => new AnimationEvent(time, method));
    }
}
