using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.UI;

/// <summary>Puts the opened list of the drop-down on its object on a chosen sorting layer.</summary>
public sealed class DropDownFix : Component
{
    private const string ListName = "Dropdown List";

    /// <summary>The sorting layer that the list is drawn on while it is open.</summary>
    [Wired] private string m_sortingLayer = "UI";

    private DropDown? m_dropDown;

    public void OnDropDownClicked() => Owner.Find(ListName)?.Get<Canvas>()?.SortingLayer = SortingLayer.Named(m_sortingLayer);

    protected override void OnEnable()
    {
        m_dropDown = Owner.Require<DropDown>();
        m_dropDown.Opened += OnDropDownClicked;
    }

    protected override void OnDisable() => m_dropDown?.Opened -= OnDropDownClicked;
}
