using Torvane.Engine.Rendering;

namespace Torvane.Engine.UI;

/// <summary>Cuts everything on and below its object off at its rectangle, for the eye and for the pointer.</summary>
public sealed class ClipArea : UiComponent, IDrawScope
{
    void IDrawScope.Apply(ref DrawState state) => state.Clip = state.Clip?.Intersection(Rect.WorldArea) ?? Rect.WorldArea;
}
