using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Tutorial;

/// <summary>The bounds of an interface element: its centre in the world, and its size in the screen's canvas units.</summary>
public sealed class UIBoundsGetter : Component, IBoundsGetter
{
    public Box BoundingBox => TutorialSpace.OnScreenCanvas(Owner.Rect.WorldArea, TutorialSpace.CameraOf(Owner)) is var box
        ? Box.Around(Owner.Position, box.Size)
        : default;
}
