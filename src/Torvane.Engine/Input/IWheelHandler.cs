namespace Torvane.Engine.Input;

/// <summary>Hears the mouse wheel turn while the pointer is on or below its object.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
