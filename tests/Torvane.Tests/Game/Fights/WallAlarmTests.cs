/*
 * Follows the alarm and the breakable bound of the arena through one long fight and into the next.
 * The field's objects are looked up once and used for both fights, so the last check shows that
 * the bound itself is restored. FinishFight must come between the two stagings, since the decision
 * is what breaks it.
 */
using Torvane.Game.Frame;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights;

public sealed class WallAlarmTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_alarm_runs_from_the_warning_to_the_decision_and_the_next_fight_mends_the_bound()
    {
        m_game.StageFight(Cars.Build("Wedge"), Cars.Build("Wedge"));
        var field = MainManager.Instance.BattleField.Owner;
        var alarm = field.Find("LeftWall/Alarm")!;
        var barrier = field.Find("LeftBound/Barrier")!;

        // The cars are unarmed, so the fight lasts long enough. The alarm is still off at 9.5
        // seconds and on at 10.5.
        m_game.Play(9.5);
        Assert.False(alarm.Active);

        m_game.Play(1);
        Assert.True(alarm.Active);
        Assert.Contains("Sounds/Fight/WallAlarm", m_game.SoundsStarted);

        m_game.FinishFight();
        m_game.Frames(2);
        Assert.False(alarm.Active);
        Assert.False(barrier.Active);
        Assert.Contains("Sounds/Fight/BoundBreak", m_game.SoundsStarted);

        m_game.StageFight(Cars.Build("Wedge"), Cars.Build("Wedge"));
        Assert.True(barrier.Active);
    }
}
