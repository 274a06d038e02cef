using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>The bounds of a sprite: its centre in the world, and its size in the screen's canvas units.</summary>
public sealed class SpriteBoundsGetter : Component, IBoundsGetter
{
    public Box BoundingBox
    {
        get
        {
            var bounds = Owner.Require<SpriteView>().WorldBounds;
            var box = TutorialSpace.OnScreenCanvas(bounds, TutorialSpace.CameraOf(Owner));
            Logger.Log($"<color=green>bounds = {bounds} size = {box.Size} size.x = {box.Size.X}</color>");
            return box;
        }
    }
}
