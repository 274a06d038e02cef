namespace Torvane.Engine.Input;

/// <summary>Takes over a press on or below its object once the pointer has moved far enough, and hears each move.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
