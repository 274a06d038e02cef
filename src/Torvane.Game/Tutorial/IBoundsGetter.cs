using Torvane.Engine.Geometry;

namespace Torvane.Game.Tutorial;

/// <summary>Tells the tutorial where a target is, and how large.</summary>
public interface IBoundsGetter
{
    Box BoundingBox { get; }
}
