using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.UI;

/// <summary>Keeps at most one of the toggles that name it as their <see cref="Toggle.Group"/> switched on.</summary>
public sealed class ToggleGroup : Component
{
    private Toggle? m_chosen;

    /// <summary>Whether a tap on the toggle that is on switches it off. A script always can.</summary>
    [Wired] public bool AllowsNone { get; set; }

    internal void Choose(Toggle toggle)
    {
        (var previous, m_chosen) = (m_chosen, toggle);
        if (previous.IsAlive() && previous != toggle && previous.Group == this)
            previous.IsOn = false;
    }
}
