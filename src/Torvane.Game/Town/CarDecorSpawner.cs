using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Utils;

namespace Torvane.Game.Town;

/// <summary>One end of the street, which asks for a new car at random intervals.</summary>
public sealed class CarDecorSpawner : Component
{
    private float m_spawnTimeMin = 1;
    private float m_spawnTimeMax = 2;

    public event Action? SpawnAction;

    public void Init(float spawnTimeMin, float spawnTimeMax)
    {
        m_spawnTimeMin = spawnTimeMin;
        m_spawnTimeMax = spawnTimeMax;
    }

    /// <summary>Starts the loop afresh. It lasts while this object is active.</summary>
    public void Run()
    {
        StopAllRoutines();
        StartRoutine(Release());
    }

    private IEnumerator<Wait> Release()
    {
        while (true)
        {
            yield return Wait.Seconds(Chance.CosmeticRange(m_spawnTimeMin, m_spawnTimeMax));
            SpawnAction.SafeInvoke();
        }
    }
}
