using Torvane.Engine.UI;

namespace Torvane.Game.UI;

public static class LayoutGroupExt
{
    /// <summary>The rectangles of the group's active children, in child order.</summary>
    public static List<UiRect> GetCellsTransform(this LayoutGroup layoutGroup) =>
        [.. layoutGroup.Owner.GetChildrens(hideInactive: true).Select(child => child.Get<UiRect>()).OfType<UiRect>()];

    public static void RemoveAllCells(this LayoutGroup layoutGroup) => layoutGroup.Rect.RemoveAllChilds();
}
