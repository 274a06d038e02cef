using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.UI;

/// <summary>Puts the opened list of the drop-down on its object on a chosen sorting layer.</summary>
public sealed class DropDownFix : Component
{
    private const string ListName = "Dropdown List";

    [Wired] private string m_sortingLayer = "UI";

    public void OnDropDownClicked() => Owner.Find(ListName)?.Get<Canvas>()?.SortingLayer = SortingLayer.Named(m_sortingLayer);
}
