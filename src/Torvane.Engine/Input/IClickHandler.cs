namespace Torvane.Engine.Input;

/// <summary>Hears a press and release that both land on or below its object, with no drag between them.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}
