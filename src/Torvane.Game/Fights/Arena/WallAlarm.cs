using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Frame;

namespace Torvane.Game.Fights.Arena;

/// <summary>Runs a wall's klaxon, lamps and sparks from the warning that it will move until the fight ends.</summary>
public sealed class WallAlarm : Component
{
    /// <summary>Holds all that is seen and heard of the alarm.</summary>
    [Wired] private SceneObject m_alarm = null!;

    protected override void OnEnable() => BattleField.BeforeWallMoveAction += Raise;

    protected override void OnDisable()
    {
        BattleField.BeforeWallMoveAction -= Raise;
        m_alarm.Active = false;
    }

    private void Raise() => StartRoutine(SoundUntilFightEnds());

    private IEnumerator<Wait> SoundUntilFightEnds()
    {
        m_alarm.Active = true;

        // Polled, because a fight that is abandoned announces no result.
        while (MainManager.Instance.Battle.BattleIsRunning)
            yield return Wait.NextFrame;

        m_alarm.Active = false;
    }
}
