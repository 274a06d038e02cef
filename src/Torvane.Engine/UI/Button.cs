namespace Torvane.Engine.UI;

/// <summary>A control that does something when it is tapped.</summary>
public sealed class Button : Pressable
{
    /// <summary>Scripts add to it, clear it, and invoke it to emulate a tap.</summary>
    public Action? Clicked;

    private protected override void OnClicked() => Clicked?.Invoke();
}
