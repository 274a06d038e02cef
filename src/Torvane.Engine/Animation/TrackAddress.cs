/*
 * Splits the text of a track's address once, then looks the member up in whichever object tree
 * Resolve is given. Resolve stores nothing, so one address can serve many trees, and failures are
 * reported through the content node that it came from.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>What a track drives: <c>Path/To/Child/Component.Member.x</c>, where all but the member may be left out.</summary>
internal sealed class TrackAddress
{
    private readonly ContentNode m_source;
    private readonly string m_path;
    private readonly string? m_component;
    private readonly string m_member;
    private readonly int? m_axis;

    public TrackAddress(string text, ContentNode source)
    {
        // Without a slash LastIndexOf gives -1, so this is 0 and the path is empty.
        var afterPath = text.LastIndexOf('/') + 1;
        var names = text[afterPath..].Split('.');
        (m_source, m_path) = (source, text[..afterPath]);
        // An axis needs a name before it: "x" alone is a member, but "Offset.x" is axis 0 of
        // Offset.
        m_axis = names switch { [_, .., "x"] => 0, [_, .., "y"] => 1, _ => null };
        (m_component, m_member) = (m_axis is null ? names : names[..^1]) switch
        {
            [var member] => (null, member),
            [var component, var member] => (component, member),
            _ => throw source.Error("expected Path/Component.Member.x, or a part of that"),
        };
    }

    public (Entity Target, AnimatedMember Member) Resolve(SceneObject root)
    {
        var (target, member) = FindMember(root.Find(m_path) ?? throw m_source.Error($"there is no object '{m_path.TrimEnd('/')}'"));
        return (target, AnimatedMember.Of(member, m_axis) ?? throw m_source.Error($"a {member.Type.Name} cannot be animated so"));
    }

    private (Entity, WiredMember) FindMember(SceneObject owner)
    {
        // The object's own members win over those of its components unless the address names a
        // component.
        if (m_component is null && WiredMember.Find(typeof(SceneObject), m_member) is { } own)
            return (owner, own);

        (Entity, WiredMember)? found = null;
        // The search goes on after a match, so that an ambiguous address fails instead of
        // depending on component order. Two components of the same type clash even when the type
        // is named.
        foreach (var component in owner.Components)
        {
            var type = component.GetType();
            if ((m_component ?? type.Name) != type.Name || WiredMember.Find(type, m_member) is not { } member)
                continue;
            if (found is not null)
                throw m_source.Error($"several components have '{m_member}': name one, as in {type.Name}.{m_member}");
            found = (component, member);
        }

        return found ?? throw m_source.Error($"'{owner.Name}' has no {m_component ?? "component"} with a wired '{m_member}'");
    }
}
