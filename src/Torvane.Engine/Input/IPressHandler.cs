namespace Torvane.Engine.Input;

/// <summary>Hears the pointer go down on or below its object.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);
}
