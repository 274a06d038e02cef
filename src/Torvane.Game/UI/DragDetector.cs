/*
 * Hands the three pointer callbacks of a drag, event unchanged, to delegate fields that other code
 * can fill; as plain fields, not events, they can be replaced with = as well as extended with +=.
 */
using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.UI;

/// <summary>Passes on every drag that begins on its object.</summary>
public sealed class DragDetector : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<PointerEvent>? BeginDragAction;
    public Action<PointerEvent>? DragAction;
    public Action<PointerEvent>? EndDragAction;

    public void OnBeginDrag(PointerEvent pointer) => BeginDragAction.SafeInvoke(pointer);

    public void OnDrag(PointerEvent pointer) => DragAction.SafeInvoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => EndDragAction.SafeInvoke(pointer);
}
