/*
 * Keeps at most one arena backdrop standing and replaces it with a randomly drawn one. The index
 * and object of the current backdrop are shared by all spawners, which is why the static
 * ClearArena needs no instance.
 */
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Game.Fights.Arena;

/// <summary>Shows one of the arena backdrops at a time.</summary>
public sealed class ArenaSpawner : Component, IValidated
{
    private const int NoArena = -1;

    private static readonly PerRun<(int Index, SceneObject? Object)> s_current = new(() => (NoArena, null));

    [Wired] private List<SceneObject> m_arenas = [];

    public static void ClearArena()
    {
        s_current.Value.Object?.Destroy();
        s_current.Value = (NoArena, null);
    }

    /// <summary>Drawing the arena that is shown already leaves it standing.</summary>
    public void SpawnRandomArena()
    {
        var index = Chance.Range(0, m_arenas.Count);
        // The index alone is not enough: the object may have been destroyed elsewhere, and then
        // the same arena has to be built again.
        if (s_current.Value.Index == index && s_current.Value.Object.IsAlive())
            return;

        ClearArena();
        s_current.Value = (index, m_arenas[index].Instantiate(Owner));
    }

    public IEnumerable<string> FindProblems() => m_arenas.Count > 0 ? [] : ["it needs at least one arena"];
}
