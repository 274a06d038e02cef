using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Tutorial;

/// <summary>The bounds of an interface element: its centre in the world, and its size in canvas units.</summary>
public sealed class UIBoundsGetter : Component, IBoundsGetter
{
    public Box BoundingBox => Box.Around(Owner.Position, Owner.Rect.SizeDelta * Owner.LocalScale);
}
