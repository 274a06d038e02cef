using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.GameData.Catalog;

namespace Torvane.Game.Fights.Weapons;

/// <summary>Fires one rocket ahead.</summary>
public sealed class RocketLauncherBehaviour : RocketWeapon<RocketWeaponSO>
{
    /// <summary>Where a rocket appears.</summary>
    [Wired] private SceneObject m_bulletSpawnTransform = null!;

    /// <summary>A direct child, from which on a rocket strikes.</summary>
    [Wired] private SceneObject m_bulletColliderSwitchOnPos = null!;

    public override void Shot() => LaunchRocket(m_bulletSpawnTransform, m_bulletColliderSwitchOnPos, facing: 1);
}
