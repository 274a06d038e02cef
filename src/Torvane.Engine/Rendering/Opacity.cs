using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Rendering;

/// <summary>Fades everything on and below its object.</summary>
public sealed class Opacity : Component, IDrawScope
{
    [Wired] public float Alpha { get; set; } = 1;

    /// <summary>Switch off to let presses pass through all of it.</summary>
    [Wired] public bool CatchesPointer { get; set; } = true;

    void IDrawScope.Apply(ref DrawState state)
    {
        state.Opacity *= Alpha;
        state.CatchesPointer &= CatchesPointer;
    }
}
