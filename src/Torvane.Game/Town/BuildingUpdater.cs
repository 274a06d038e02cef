using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.GameData.Catalog;

namespace Torvane.Game.Town;

/// <summary>One building slot of the city.</summary>
public sealed class BuildingUpdater : Component
{
    /// <summary>The building that stands, or can be built, here.</summary>
    [Wired] private BuildingSO m_buildingData = null!;

    public BuildingSO BuildingData => m_buildingData;
}
