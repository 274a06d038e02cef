using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.GameData.Catalog;

namespace Torvane.Game.Fights.Weapons;

/// <summary>Fires one rocket ahead and one behind, each with the whole firing's damage.</summary>
public sealed class DoubleRocket : RocketWeapon<DoubleRocketSO>
{
    /// <summary>Where the forward rocket appears.</summary>
    [Wired] private SceneObject m_bulletSpawnTransform1 = null!;

    /// <summary>Where the backward rocket appears.</summary>
    [Wired] private SceneObject m_bulletSpawnTransform2 = null!;

    /// <summary>A direct child, from which on the backward rocket strikes.</summary>
    [Wired] private SceneObject m_colliderLeftSwitchOn = null!;

    /// <summary>A direct child, from which on the forward rocket strikes.</summary>
    [Wired] private SceneObject m_colliderRightSwitchOn = null!;

    public override void Shot()
    {
        LaunchRocket(m_bulletSpawnTransform1, m_colliderRightSwitchOn, facing: 1);
        LaunchRocket(m_bulletSpawnTransform2, m_colliderLeftSwitchOn, facing: -1);
    }
}
