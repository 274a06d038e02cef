using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Game.GameData.Config;

/// <summary>Runs one table's download on a temporary object, so that the download ends with its scene.</summary>
public sealed class GameConfig_Loader : Component
{
    /// <summary>The table's field name in <see cref="GameConfig"/>; it names the download for inspection only.</summary>
    public string label = "";

    /// <summary>The table's place in <see cref="GameConfig"/>'s order; for inspection only.</summary>
    public int idx;

    public static void Load(SceneObject go, int idx, string label, IEnumerator<Wait> routine)
    {
        var loader = go.Add<GameConfig_Loader>();
        loader.label = label;
        loader.idx = idx;
        loader.StartRoutine(routine);
    }
}
