using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.UI;

/// <summary>Passes on every click on its object, whether or not a button there takes it.</summary>
public sealed class ClickDetector : Component, IClickHandler
{
    /// <summary>Scripts add to it, and invoke it to emulate a tap.</summary>
    public Action<PointerEvent>? ClickAction;

    public void OnClick(PointerEvent pointer)
    {
        Logger.Log("OnPointerClick");
        ClickAction.SafeInvoke(pointer);
    }
}
