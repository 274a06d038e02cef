using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Tutorial;

/// <summary>A shape or finger that the window made for a step.</summary>
public record struct HighlightObject(SceneObject? ObjectOfHighlight, bool Touchable, Box TouchZone)
{
    public static HighlightObject Null => default;
}
