using System.Runtime.InteropServices;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Rendering;

/// <summary>The one order, back to front, in which sprites and canvases are drawn and hit.</summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> m_items = [];

    /// <summary>Valid until the next call.</summary>
    public ReadOnlySpan<DrawItem> Collect()
    {
        m_items.Clear();
        foreach (var root in World.Current.Graph.Roots)
            Collect(root, new DrawState());

        return SortFrom(0);
    }

    /// <summary>Only what lies at or below <paramref name="root"/>, wherever it is placed. Valid until the next call.</summary>
    public ReadOnlySpan<DrawItem> Collect(SceneObject root)
    {
        m_items.Clear();
        Collect(root, new DrawState());
        return SortFrom(0);
    }

    /// <summary>The frontmost drawable that catches the pointer at a screen point.</summary>
    public Drawable? HitTest(Vector2 screenPoint, out Camera? camera) => HitTest(Collect(), screenPoint, out camera);

    /// <summary>The frontmost of <paramref name="items"/> that catches the pointer at a screen point.</summary>
    public static Drawable? HitTest(ReadOnlySpan<DrawItem> items, Vector2 screenPoint, out Camera? camera)
    {
        for (var i = items.Length - 1; i >= 0; i--)
        {
            camera = Camera.Of(items[i].Layer);
            if (camera is not null && Catches(items[i], camera.ScreenToWorld(screenPoint)))
                return items[i].Drawable;
        }

        camera = null;
        return null;
    }

    private static bool Catches(in DrawItem item, Vector2 worldPoint) =>
        item.Drawable.CatchesPointer
        && item.State.CatchesPointer
        && item.State.Clip?.Contains(worldPoint) != false
        && Matrix3x2.Invert(item.Drawable.Owner.LocalToWorld, out var toLocal)
        && item.Drawable.LocalBounds.Contains(Vector2.Transform(worldPoint, toLocal));

    private void Collect(SceneObject node, DrawState state)
    {
        if (!node.IsActiveInScene)
            return;

        var first = m_items.Count;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning && components[i] is IDrawScope scope)
                scope.Apply(ref state);
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Drawable { IsRunning: true } drawable && (drawable as SortedDrawable ?? state.Canvas) is { } sorted)
                m_items.Add(new DrawItem(drawable, state, sorted.SortingLayer, sorted.Order, m_items.Count));
        }

        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], state);

        if (node.Get<SortingGroup>() is { IsRunning: true } group)
            Merge(first, group);
    }

    /// <summary>Fixes the order inside a group, and gives all its items the group's place.</summary>
    private void Merge(int first, SortingGroup group)
    {
        var members = SortFrom(first);
        for (var i = 0; i < members.Length; i++)
            members[i] = members[i] with { Layer = group.SortingLayer, Order = group.Order, Sequence = first + i };
    }

    private Span<DrawItem> SortFrom(int first)
    {
        var items = CollectionsMarshal.AsSpan(m_items)[first..];
        items.Sort();
        return items;
    }
}
