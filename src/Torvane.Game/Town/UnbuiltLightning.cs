using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Town;

/// <summary>The sparkle of an empty plot that the player can afford.</summary>
public sealed class UnbuiltLightning : Component
{
    [Wired] private SceneObject m_lightningEffect = null!;

    public void SetLightningEffectVisible(bool flag) => m_lightningEffect.Active = flag;
}
