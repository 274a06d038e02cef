/*
 * Exposes a wired template through a getter, so callers cannot replace the reference.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.GameData.Catalog;

/// <summary>Holds one template.</summary>
public sealed class GamePlaySO : DataAsset
{
    [Wired] private SceneObject m_prefab = null!;

    public SceneObject Prefab => m_prefab;
}
