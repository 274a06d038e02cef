using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.UI;

/// <summary>Passes on each press on its object, and the end of that press.</summary>
public sealed class PressDetector : Component, IPressHandler, IReleaseHandler
{
    public Action<PointerEvent>? PressAction;
    public Action<PointerEvent>? ReleaseAction;

    public void OnPress(PointerEvent pointer) => PressAction.SafeInvoke(pointer);

    public void OnRelease(PointerEvent pointer) => ReleaseAction.SafeInvoke(pointer);
}
