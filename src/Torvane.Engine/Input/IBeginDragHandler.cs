namespace Torvane.Engine.Input;

/// <summary>Hears a drag start. It needs an <see cref="IDragHandler"/> on the same object.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
