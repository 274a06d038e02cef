using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.GameData.Catalog;

/// <summary>Sits beside a <see cref="SlotComponent"/>, once for each category that the slot accepts.</summary>
public abstract class SlotExceptions<TKind> : Component
    where TKind : struct, Enum
{
    /// <summary>The kinds that a random car must not get in this slot.</summary>
    [Wired] private List<TKind> m_exceptions = [];

    public List<TKind> Exceptions => m_exceptions;
}
