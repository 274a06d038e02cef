namespace Torvane.Engine.Rendering;

/// <summary>A component that changes how everything on and below its object is drawn.</summary>
internal interface IDrawScope
{
    void Apply(ref DrawState state);
}
