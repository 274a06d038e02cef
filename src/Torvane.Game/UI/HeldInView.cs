using Torvane.Engine.Content;
using Torvane.Engine.UI;

namespace Torvane.Game.UI;

/// <summary>
/// Keeps a line at the end of a scrolling list from sinking below the view: it rises as far as it must and stands on the
/// view's bottom edge, over the rows beneath it, so it is read whole wherever the list rests. Near the list's end it is
/// back in its own place.
/// </summary>
public sealed class HeldInView : UiComponent
{
    /// <summary>The rectangle that the list is seen through.</summary>
    [Wired] private UiRect m_view = null!;

    protected override void OnLateUpdate()
    {
        var parent = Owner.Parent!;
        var viewBottom = parent.ToLocal(m_view.Owner.ToWorld(m_view.Area.Min)).Y;
        var restBottom = Owner.LocalPosition.Y - Rect.AnchoredPosition.Y + Rect.Area.Min.Y;
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = Math.Max(0, viewBottom - restBottom) };
    }
}
