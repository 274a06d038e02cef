using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Cars;

namespace Torvane.Game.Fights.Screens;

/// <summary>The health and damage of the two cars of a bet, and an arrow that swings towards the stronger.</summary>
public sealed class PlayersStatsBarUI : Component
{
    private const float SwingSeconds = 2;

    /// <summary>Degrees to either side; positive is towards the ally on the left.</summary>
    private const float WidestAngle = 55;

    private const float EvenShare = 0.5f;

    /// <summary>A close match is pushed away from the middle by up to this share, so that the arrow always names a car.</summary>
    private const float MostExaggeration = 0.2f;

    [Wired] private Label m_allyAttackText = null!;
    [Wired] private Label m_allyHealthText = null!;
    [Wired] private Label m_enemyAttackText = null!;
    [Wired] private Label m_enemyHealthText = null!;

    /// <summary>Points straight up when it is not turned.</summary>
    [Wired] private SceneObject m_powerArrow = null!;

    private Player? m_allyPlayer;
    private Player? m_enemyPlayer;
    private float m_targetAngle;
    private float m_swingTime = SwingSeconds;

    public static void SetupPlayerUiData(Player? player, Label healthText, Label damageText)
    {
        healthText.Text = $"{(int)(player?.HealthPoints ?? 0)}";
        damageText.Text = $"{(int)(player?.DPS ?? 0)}";
    }

    /// <summary>Where the arrow comes to rest. A car survives for its health over the other car's damage per second.</summary>
    public static float ArrowAngle(float allyHealth, float allyDps, float enemyHealth, float enemyDps)
    {
        // The two survival times, each multiplied by both damages, so that an unarmed car divides nothing by zero.
        var (ally, enemy) = (allyHealth * allyDps, enemyHealth * enemyDps);
        if (ally + enemy <= 0)
            return 0;

        var share = ally / (ally + enemy);
        var closeness = EvenShare - Math.Abs(share - EvenShare);
        var exaggeration = Math.Min(closeness * closeness, MostExaggeration);
        share += share < EvenShare ? -exaggeration : exaggeration;
        return float.Lerp(-WidestAngle, WidestAngle, Math.Clamp(share, 0, 1));
    }

    public void OnPlayerCreated(SceneObject playerGO)
    {
        var player = playerGO.Require<Player>();
        if (player.Ally)
            SetupPlayerUiData(m_allyPlayer = player, m_allyHealthText, m_allyAttackText);
        else
            SetupPlayerUiData(m_enemyPlayer = player, m_enemyHealthText, m_enemyAttackText);

        if (!m_allyPlayer.IsAlive() || !m_enemyPlayer.IsAlive())
            return;

        m_targetAngle = ArrowAngle(m_allyPlayer.HealthPoints, m_allyPlayer.DPS, m_enemyPlayer.HealthPoints, m_enemyPlayer.DPS);
        m_swingTime = 0;
    }

    protected override void OnUpdate()
    {
        if (m_swingTime >= SwingSeconds)
            return;

        m_swingTime += Time.Delta;
        m_powerArrow.LocalRotation = m_targetAngle * Math.Min(m_swingTime / SwingSeconds, 1);
    }
}
