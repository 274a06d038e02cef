using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.GameData.Catalog;

namespace Torvane.Game.Fights;

/// <summary>A car's body, on which its parts are mounted.</summary>
public sealed class Player : Component
{
    /// <summary>The mounting slots, in the order that presets list their parts.</summary>
    [Wired] private List<SlotComponent> m_slots = [];

    public List<SlotComponent> Slots => m_slots;
}
