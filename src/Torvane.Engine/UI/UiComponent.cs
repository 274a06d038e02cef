using Torvane.Engine.Scenes;

namespace Torvane.Engine.UI;

/// <summary>A component that works on a rectangle; in a template its object gets one without asking.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => Owner.Rect;
}
