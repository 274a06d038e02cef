using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.UI;

/// <summary>One line of an opened <see cref="DropDown"/>'s list; the drop-down makes a copy of it for each option.</summary>
public sealed class DropDownOption : Pressable
{
    /// <summary>Shows the option's text.</summary>
    [Wired] public Label Label { get; private set; } = null!;

    /// <summary>Active on the option that is chosen.</summary>
    [Wired] public SceneObject? Mark { get; private set; }

    internal Action? Chosen { get; set; }

    private protected override void OnClicked() => Chosen?.Invoke();
}
