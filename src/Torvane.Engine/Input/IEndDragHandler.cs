namespace Torvane.Engine.Input;

/// <summary>Hears a drag end or be cancelled. It needs an <see cref="IDragHandler"/> on the same object.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
