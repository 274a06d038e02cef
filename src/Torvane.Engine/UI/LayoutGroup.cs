using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.UI;

/// <summary>Arranges its active children at the end of every frame. It anchors them to its top left corner.</summary>
public abstract class LayoutGroup : UiComponent
{
    private protected LayoutGroup()
    {
    }

    [Wired] public Insets Padding { get; set; }

    [Wired] public LayoutAlignment Alignment { get; set; } = LayoutAlignment.Center;

    /// <summary>Takes the width of its content.</summary>
    [Wired] public bool FitWidth { get; set; }

    /// <summary>Takes the height of its content.</summary>
    [Wired] public bool FitHeight { get; set; }

    private protected List<UiRect> Cells { get; } = [];

    /// <summary>The share of the spare room that goes to the left of and below the content.</summary>
    private protected Vector2 Bias => new((int)Alignment % 3 / 2f, 1 - (int)Alignment / 3 / 2f);

    /// <summary>Arranges the children now, for a script that needs their places before the frame ends.</summary>
    public void Rebuild()
    {
        CollectCells();
        foreach (var cell in Cells)
            Settle(cell.Owner);

        var sizeBefore = Rect.Size;
        var content = Measure();
        Fit(content + Padding.Size);

        var room = Padding.Inside(Rect.Area);
        var corner = room.Min + (room.Size - content) * Bias;
        Arrange(new Box(corner, corner + content));

        // Whatever stretches with this rectangle has just changed size too.
        if (Rect.Size != sizeBefore)
            SettleBelow(Owner);
    }

    private protected sealed override void OnLayout() => Rebuild();

    /// <summary>The size that the cells need, without the padding.</summary>
    private protected abstract Vector2 Measure();

    private protected abstract void Arrange(Box content);

    private protected static bool Stretches(UiRect cell, int axis) => cell.AnchorMin[axis] != cell.AnchorMax[axis];

    /// <summary>Along one axis, gives a cell its length and puts its lower edge at <paramref name="start"/>.</summary>
    private protected void Place(UiRect cell, int axis, float start, float length)
    {
        var anchor = Vector2.UnitY[axis];
        var position = start + length * cell.Pivot[axis] - Rect.Area.At(Vector2.UnitY)[axis];
        cell.AnchorMin = cell.AnchorMin.WithElement(axis, anchor);
        cell.AnchorMax = cell.AnchorMax.WithElement(axis, anchor);
        cell.SizeDelta = cell.SizeDelta.WithElement(axis, length);
        cell.AnchoredPosition = cell.AnchoredPosition.WithElement(axis, position);
    }

    /// <summary>Lets a nested group, or anything else that sizes itself, do so ahead of its turn.</summary>
    private static void Settle(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } or LayoutGroup { Enabled: true })
                node.Components[i].Call(Callback.Layout);
        }
    }

    private static void SettleBelow(SceneObject node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (!node.Children[i].Active)
                continue;

            Settle(node.Children[i]);
            SettleBelow(node.Children[i]);
        }
    }

    private void CollectCells()
    {
        Cells.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            var child = Owner.Children[i];
            if (child is { Active: true, RectOrNull: { } cell } && child.Get<LayoutExempt>() is not { Enabled: true })
                Cells.Add(cell);
        }
    }

    private void Fit(Vector2 size)
    {
        if (FitWidth || FitHeight)
            Rect.Size = new Vector2(FitWidth ? size.X : Rect.Size.X, FitHeight ? size.Y : Rect.Size.Y);
    }
}
