/*
 * Plays one fight at a time in a headless game's arena and turns each into a `FightRecord`. The
 * constructor enters the arena and hooks walls, damage and the end of battle once. Those handlers
 * then write into fields that `Fight` resets and reads, so fights must run one after another on
 * the same referee. While a battle runs, each frame is preceded by a check of both cars' positions
 * and of the time spent.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights;
using Torvane.Game.Fights.Arena;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Harness;

namespace Torvane.Lab.Fights;

/// <summary>Runs fights between random cars, and watches them for anything broken.</summary>
internal sealed class Referee
{
    /// <summary>
    /// Counted in game time, so a slow machine does not turn a long fight into a fault.
    /// </summary>
    private const double LongestWait = 60;
    private const float Floor = -2.23f;
    private const float Ceiling = 12;

    private readonly HeadlessGame m_game;
    private bool m_wallStruck;
    private bool m_isDecided;
    private long m_decidedAtStep;
    private float m_leftHealth;
    private float m_rightHealth;

    public Referee(HeadlessGame game)
    {
        m_game = game;
        game.EnterArena();
        game.Frame();

        // Ahead of the arena's own listener, which kills the car.
        foreach (var wall in Scene.FindAll<DestructionWall>())
            wall.OnPlayerCollision = OnWallStruck + wall.OnPlayerCollision;

        Player.TakeDamageEvent += OnDamage;
        // The step is noted inside the event, because the frame that decides a fight may run
        // further steps after it.
        Battle.BattleOverAction += _ => (m_isDecided, m_decidedAtStep) = (true, game.PhysicsSteps);
    }

    public FightRecord Fight(PartGroupSO group)
    {
        // Errors pile up over all fights, so this count is also the index of the first one this
        // fight adds. With 2 logged before, a new one sits at index 2, and none there means null.
        var errorsBefore = m_game.Errors.Count;
        (m_wallStruck, m_isDecided) = (false, false);
        var (ally, enemy) = m_game.DrawPair(group);
        // Staged but not started, so that health and strength are read before any damage.
        m_game.StageFight(ally, enemy, start: false);
        (m_leftHealth, m_rightHealth) = (m_game.Ally.HealthPoints, m_game.Enemy.HealthPoints);
        var (left, right, start, startStep) = (Describe(m_game.Ally, ally), Describe(m_game.Enemy, enemy), Time.Now, m_game.PhysicsSteps);
        m_game.Battle.StartBattle();

        string? fault = null;
        while (m_game.Battle.BattleIsRunning && fault is null)
        {
            fault = FindFault(m_game.Ally) ?? FindFault(m_game.Enemy) ?? (Time.Now - start > LongestWait ? "no winner" : null);
            m_game.Frame();
        }

        // Any state but a win counts for the right car, also when a fault cut the fight short.
        var leftWon = m_game.Battle.BattleState == EBattleState.Win;
        // Counting physics steps rather than frames keeps the length of a fight independent of the
        // frame pattern.
        var seconds = (m_decidedAtStep - startStep) * (double)Time.PhysicsStep;
        return new FightRecord(
            left, right, leftWon, m_wallStruck, seconds, m_leftHealth, m_rightHealth, fault ?? m_game.Errors.ElementAtOrDefault(errorsBefore));
    }

    /// <summary>
    /// The body comes first and empty slots are dropped, so the parts name the car as it was built.
    /// </summary>
    private static Contender Describe(Player car, Preset preset) => new(
        [
            .. preset.SlotData.Prepend(preset.Body)
                .Where(part => part != EquipmentVolatileData.Null)
                .Select(part => GameDatabase.Instance.GetEquipmentReadOnlyData(part.Id).AssetName),
        ],
        car.HealthPoints * car.DPS);

    /// <summary>Written so that a position that is not a number counts as outside.</summary>
    private static string? FindFault(Player car) =>
        car.Owner.Position is { Y: > Floor and < Ceiling } position && Math.Abs(position.X) < GameConstants.BattleFieldFullSize
            ? null
            : $"a car is at {car.Owner.Position}";

    private void OnDamage(bool ally, float health, float _)
    {
        // Hits after the decision are ignored, which keeps the health as it stood at that moment.
        if (m_isDecided)
            return;

        if (ally)
            m_leftHealth = health;
        else
            m_rightHealth = health;
    }

    /// <summary>
    /// Counts only while both cars live: a wrecked car that rolls into a wall was not beaten by it.
    /// Once set, it holds for the rest of the fight.
    /// </summary>
    private void OnWallStruck(Player car, DestructionWall wall) =>
        m_wallStruck |= !m_game.Battle.AllyIsDead && !m_game.Battle.EnemyIsDead;
}
