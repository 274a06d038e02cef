using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.GameData.Catalog;

/// <summary>One mount of a car body.</summary>
public sealed class SlotComponent : Component
{
    /// <summary>What may be mounted here.</summary>
    [Wired] private SlotRule m_slotRule = new();

    /// <summary>The anchor to which a mounted part is attached.</summary>
    [Wired] private SceneObject m_slotTransform = null!;

    public SlotRule SlotRule => m_slotRule;
    public SceneObject SlotTransform => m_slotTransform;
}
