using Torvane.Engine;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Utils;

public static class LoadingPoolData
{
    private static readonly PerRun<Dictionary<string, SceneObject?>> s_worldResources = new(() => []);

    /// <summary>The templates that pools have asked for, by resource path; null where there was none.</summary>
    public static Dictionary<string, SceneObject?> LoadedWorldResources => s_worldResources.Value;
}
