namespace Torvane.Engine.Input;

/// <summary>Hears the end of a press on or below its object: lifted anywhere, cancelled, or taken over by a drag.</summary>
public interface IReleaseHandler
{
    void OnRelease(PointerEvent pointer);
}
