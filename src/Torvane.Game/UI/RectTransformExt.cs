using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.UI;

/// <summary>Bounding boxes of rectangles, and chores on the children of a container.</summary>
public static class RectTransformExt
{
    private const string cellNameFormat = "Cell ({0})";

    /// <summary>The box around a rectangle in the coordinates of <paramref name="parent"/>, or else of its own parent.</summary>
    public static Box GetBounds(this UiRect rectTransform, SceneObject? parent = null)
    {
        Matrix3x2.Invert((parent ?? rectTransform.Owner.Parent)?.LocalToWorld ?? Matrix3x2.Identity, out var worldToParent);
        return rectTransform.Area.Transformed(rectTransform.Owner.LocalToWorld * worldToParent);
    }

    public static Box GetGlobalBounds(this UiRect rectTransform) => rectTransform.WorldArea;

    public static void RemoveAllChilds(this UiRect rectTransform) => rectTransform.Owner.GetChildrens().ForEach(Discard);

    /// <summary>
    /// Makes a container hold exactly so many active cells, cloned from its first child by name, and at most one inactive
    /// spare. Returns the active ones sorted by name, or null when there is nothing to clone or nothing is asked for.
    /// </summary>
    public static List<SceneObject>? CloneChildrens(this SceneObject target, int requiredChildrensCount)
    {
        if (requiredChildrensCount <= 0 || target.GetSortedChildrens() is not [var template, ..])
            return null;

        for (var number = target.GetChildrens(hideInactive: true).Count - 1; number < requiredChildrensCount; number++)
        {
            var clone = template.Instantiate(target);
            clone.Name = string.Format(cellNameFormat, number);
            clone.Active = true;
        }

        foreach (var surplusSpare in target.GetSortedChildrens().Where(cell => !cell.Active).Skip(1).ToList())
            Discard(surplusSpare);

        var cells = target.GetSortedChildrens();
        for (var i = 0; i < cells.Count; i++)
        {
            if (i < requiredChildrensCount || i == cells.Count - 1)
                cells[i].Active = i < requiredChildrensCount;
            else
                Discard(cells[i]);
        }

        return target.GetSortedChildrens(hideInactive: true);
    }

    public static List<SceneObject> GetChildrens(this SceneObject target, bool hideInactive = false) =>
        target.GetChildrens([], hideInactive);

    /// <summary>Fills the given list, and returns it.</summary>
    public static List<SceneObject> GetChildrens(this SceneObject target, List<SceneObject> childrenList, bool hideInactive = false)
    {
        childrenList.Clear();
        childrenList.AddRange(target.Children.Where(child => child.Active || !hideInactive));
        return childrenList;
    }

    public static List<SceneObject> GetSortedChildrens(this SceneObject target, bool hideInactive = false) =>
        target.GetSortedChildrens([], hideInactive);

    /// <summary>Fills the given list, and returns it.</summary>
    public static List<SceneObject> GetSortedChildrens(
        this SceneObject target, List<SceneObject> sortedChildren, bool hideInactive = false)
    {
        target.GetChildrens(sortedChildren, hideInactive).Sort(SortByName);
        return sortedChildren;
    }

    public static int SortByName(SceneObject a, SceneObject b) => string.Compare(a.Name, b.Name, StringComparison.CurrentCulture);

    /// <summary>The container lets go at once; the object itself lasts until the end of the frame.</summary>
    private static void Discard(SceneObject child)
    {
        child.SetParent(null);
        child.Destroy();
    }
}
