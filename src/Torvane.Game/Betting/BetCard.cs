using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Screens;

namespace Torvane.Game.Betting;

/// <summary>Hands the tournament's two cars to the stats bar, as soon as that can be seen.</summary>
public sealed class BetCard : Component
{
    [Wired] private PlayersStatsBarUI m_playerStatsBarUI = null!;

    private SceneObject? m_ally;
    private SceneObject? m_enemy;

    public void SetPlayersObjects(SceneObject? ally, SceneObject? enemy)
    {
        (m_ally, m_enemy) = (ally, enemy);
        if (Owner.IsActiveInScene)
            ShowStats();
    }

    protected override void OnEnable() => ShowStats();

    private void ShowStats()
    {
        if (m_ally.IsAlive())
            m_playerStatsBarUI.OnPlayerCreated(m_ally);

        if (m_enemy.IsAlive())
            m_playerStatsBarUI.OnPlayerCreated(m_enemy);
    }
}
