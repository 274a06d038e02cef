using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Workshop;

/// <summary>The icon of one part.</summary>
public sealed class EquipmentObjectUI
{
    /// <summary>The object that shows the part in the garage's toolbar.</summary>
    public required SceneObject UIPrefab { get; init; }

    /// <summary>The part drawn once as it looks on a car; the part card shows it too.</summary>
    public Texture? MainSprite { get; init; }
}
