/*
 * Runs the two ends of the arena during a fight: bounds that send cars back, and walls that start
 * closing in when the round time is up. StartBattle starts a timer that first raises
 * BeforeWallMoveAction and later sets both walls moving. A wall that touches a car deals it fatal
 * damage and halts both walls. StopBattle ends the timer and the movement but leaves everything
 * where it stands; ClearBattleField also puts it back for the next fight.
 */
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Arena;

/// <summary>The bounds that turn a car round, and the walls that close in so that every fight ends.</summary>
public sealed class BattleField : Component
{
    private static readonly PerRun<Action?> s_beforeWallMove = new();

    [Wired] private FieldBound m_leftFieldBound = null!;
    [Wired] private FieldBound m_rightFieldBound = null!;
    [Wired] private DestructionWall m_leftDestructionWall = null!;
    [Wired] private DestructionWall m_rightDestructionWall = null!;

    private Routine? m_wallsTimer;

    /// <summary>Raised shortly before the walls move, so that the camera can pull back.</summary>
    public static ref Action? BeforeWallMoveAction => ref s_beforeWallMove.Value;

    public void StartBattle()
    {
        // A timer left from an earlier fight would start the walls too early in this one.
        m_wallsTimer?.Stop();
        m_wallsTimer = StartRoutine(TimeWalls());
    }

    public void StopBattle()
    {
        // Both halves are needed: the timer may still be waiting, or it may have run out and left
        // the walls moving.
        m_wallsTimer?.Stop();
        StopWalls();
    }

    /// <summary>Puts walls and bounds back in their places, whole; the bounds show only with <paramref name="setupBounds"/>.</summary>
    public void ClearBattleField(bool setupBounds)
    {
        // The walls must be halted before they are put back, or they would go on sliding from
        // their starting places.
        StopBattle();
        SetupBounds(setupBounds);
    }

    public void SetDestroyersVisible(bool flag) => m_leftDestructionWall.Owner.Active = m_rightDestructionWall.Owner.Active = flag;

    public void SetCollidersVibisble(bool flag) => m_leftFieldBound.Owner.Active = m_rightFieldBound.Owner.Active = flag;

    /// <summary>The bounds that hold the cars in and the walls that end a fight, together.</summary>
    public void SetWallsVisible(bool flag)
    {
        SetCollidersVibisble(flag);
        SetDestroyersVisible(flag);
    }

    protected override void OnFirstFrame()
    {
        SetupBounds(isActive: false);
        // Subscribed once for the component's life, so the handlers outlast each fight and
        // ClearBattleField need not attach them again.
        m_leftFieldBound.OnPlayerCollision += OnPlayerCollision;
        m_rightFieldBound.OnPlayerCollision += OnPlayerCollision;
        m_leftDestructionWall.OnPlayerCollision += OnPlayerDestruction;
        m_rightDestructionWall.OnPlayerCollision += OnPlayerDestruction;
    }

    /// <summary>
    /// The bound's direction points to the middle, which tells the car which way it has to leave.
    /// </summary>
    private static void OnPlayerCollision(Player player, FieldBound bound) => player.InverseSpeed(bound.MovementDirection);

    private void OnPlayerDestruction(Player player, DestructionWall wall)
    {
        // The largest float stands for damage beyond any health, so that the fight is decided at
        // this touch.
        player.TakeDamage(float.MaxValue);
        StopWalls();
    }

    private void SetupBounds(bool isActive)
    {
        m_leftFieldBound.ResetBound();
        m_rightFieldBound.ResetBound();
        SetCollidersVibisble(isActive);

        m_leftFieldBound.Owner.Position = new Vector2(-GameConstants.BattleFieldSize, 0);
        m_rightFieldBound.Owner.Position = new Vector2(GameConstants.BattleFieldSize, 0);
        m_leftDestructionWall.Owner.Position = new Vector2(-GameConstants.BattleFieldFullSize, 0);
        m_rightDestructionWall.Owner.Position = new Vector2(GameConstants.BattleFieldFullSize, 0);
    }

    private IEnumerator<Wait> TimeWalls()
    {
        // The two waits add up to GlobalRoundTime. With a round of 60 seconds and a focus time of
        // 3, the warning would come at 57 and the walls would start at 60.
        yield return Wait.StepSeconds(GameConstants.GlobalRoundTime - GameConstants.CameraDestroyersFocusTime);
        BeforeWallMoveAction.SafeInvoke();

        yield return Wait.StepSeconds(GameConstants.CameraDestroyersFocusTime);
        SetupDestructionWalls();
    }

    private void SetupDestructionWalls()
    {
        m_leftDestructionWall.StartWall();
        m_rightDestructionWall.StartWall();
    }

    private void StopWalls()
    {
        m_leftDestructionWall.StopWall();
        m_rightDestructionWall.StopWall();
    }
}
