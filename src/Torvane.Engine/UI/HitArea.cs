using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.UI;

/// <summary>An invisible rectangle that catches the pointer.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => CatchesPointer = true;

    /// <summary>Makes an object catch the pointer, through its own graphic if it has one.</summary>
    internal static void EnsureOn(SceneObject owner) => (owner.Get<Graphic>() ?? owner.Add<HitArea>()).CatchesPointer = true;

    internal override void Draw(Painter painter)
    {
    }
}
