using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.UI;

/// <summary>
/// The rectangle of an interface object. It hangs between two anchors, given as fractions of the parent's rectangle,
/// and follows that rectangle at once. The object's origin is the pivot.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 m_anchorMin = new(0.5f);
    private Vector2 m_anchorMax = new(0.5f);
    private Vector2 m_pivot = new(0.5f);
    private Vector2 m_sizeDelta;
    private Vector2 m_anchoredPosition;

    [Wired] public Vector2 AnchorMin { get => m_anchorMin; set => Change(ref m_anchorMin, value); }

    [Wired] public Vector2 AnchorMax { get => m_anchorMax; set => Change(ref m_anchorMax, value); }

    [Wired] public Vector2 Pivot { get => m_pivot; set => Change(ref m_pivot, value); }

    /// <summary>The size beyond the span of the anchors; where they coincide, simply the size.</summary>
    [Wired] public Vector2 SizeDelta { get => m_sizeDelta; set => Change(ref m_sizeDelta, value); }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    [Wired] public Vector2 AnchoredPosition { get => m_anchoredPosition; set => Change(ref m_anchoredPosition, value); }

    /// <summary>The rectangle in its own object's coordinates.</summary>
    public Box Area { get; private set; }

    public Box WorldArea => Area.Transformed(Owner.LocalToWorld);

    public Vector2 Size
    {
        get => Area.Size;
        set => SizeDelta = value - AnchorBox.Size;
    }

    /// <summary>The bottom left corner's offset from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin => AnchoredPosition - SizeDelta * Pivot;

    /// <summary>The top right corner's offset from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax => OffsetMin + SizeDelta;

    private Box AnchorBox => Owner.Parent?.RectOrNull is { } parent ? new Box(parent.Area.At(AnchorMin), parent.Area.At(AnchorMax)) : default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        m_sizeDelta = max - min;
        m_anchoredPosition = min + m_sizeDelta * Pivot;
        Refresh();
    }

    internal void Refresh()
    {
        var anchors = AnchorBox;
        Owner.MoveWithoutRect(anchors.At(Pivot) + AnchoredPosition);

        var size = anchors.Size + SizeDelta;
        var area = new Box(-size * Pivot, size * (Vector2.One - Pivot));
        if (area == Area)
            return;

        Area = area;
        for (var i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].RectOrNull?.Refresh();
    }

    /// <summary>The object was given a position directly.</summary>
    internal void FollowOwner() => m_anchoredPosition = Owner.LocalPosition - AnchorBox.At(Pivot);

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Refresh();
    }
}
