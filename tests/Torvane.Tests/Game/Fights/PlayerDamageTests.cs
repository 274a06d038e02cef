/*
 * Checks how a car's loss of health turns into reports and vibration. The constructor stages two
 * unarmed cars and records the hit and death events in one list, so that their order can be
 * compared as well as their values. Tests call TakeDamage directly and let no game time pass
 * between the hits.
 */
using Torvane.Engine.Services;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights;

public sealed class PlayerDamageTests : IDisposable
{
    /// <summary>
    /// Health below this amount counts as none: the theory leaves half of it and expects the car to
    /// die.
    /// </summary>
    private const float LastSpark = 0.0001f;

    private readonly TestGame m_game = TestGame.AtFirstScreen();
    private readonly List<(string What, float Health, float Full)> m_reports = [];

    public PlayerDamageTests()
    {
        m_game.StageFight(Cars.Build("Wedge"), Cars.Build("Wedge"));
        Player.TakeDamageEvent += (ally, health, full) => m_reports.Add((ally ? "ally hit" : "enemy hit", health, full));
        Player.DeathEvent += ally => m_reports.Add((ally ? "ally died" : "enemy died", 0, 0));
        // Drops knocks from the staging, so that the list holds only those that a test causes.
        m_game.Impacts.Clear();
    }

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(true, PlatformKind.Android, HapticImpact.Light)]
    [InlineData(true, PlatformKind.Desktop, HapticImpact.Medium)]
    [InlineData(false, PlatformKind.Android, null)]
    public void Each_hit_on_a_living_car_is_reported_and_felt_and_its_death_comes_once_with_a_heavy_knock(
        bool vibration, PlatformKind platform, HapticImpact? knock)
    {
        (MainManager.CurrentProfile.GameSettingsData.Vibration, m_game.Device.Kind) = (vibration, platform);
        var enemy = m_game.Enemy;
        var full = enemy.HealthPoints;

        // The four hits leave full health, 1, about 0.00005 and nothing further to report. A hit
        // of zero is still reported, the third both hits and kills, and the last finds a dead car
        // and adds neither report nor knock.
        enemy.TakeDamage(0);
        enemy.TakeDamage(full - 1);
        enemy.TakeDamage(1 - LastSpark / 2);
        enemy.TakeDamage(5);

        Assert.Equal(["enemy hit", "enemy hit", "enemy hit", "enemy died"], m_reports.Select(report => report.What));
        Assert.Equal((full, full, full), (m_reports[0].Health, m_reports[0].Full, m_reports[2].Full));
        Assert.Equal(1, m_reports[1].Health, tolerance: 0.001);
        Assert.InRange(m_reports[2].Health, 0, LastSpark);
        // A null knock stands for vibration switched off: the hits are then not felt, but the
        // heavy knock of the death still is.
        Assert.Equal(knock is { } hit ? [hit, hit, hit, HapticImpact.Heavy] : [HapticImpact.Heavy], m_game.Impacts);
    }

    [Fact]
    public void The_walls_kill_any_car_at_once()
    {
        var full = m_game.Ally.HealthPoints;

        // A hit far above the car's health must be reported as 0 left, not as a negative number.
        m_game.Ally.TakeDamage(float.MaxValue);

        Assert.Equal([("ally hit", 0, full), ("ally died", 0, 0)], m_reports);
    }
}
