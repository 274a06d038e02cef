/*
 * Checks the bar that compares the two cars before a fight, first as a plain angle calculation and
 * then as a moving arrow on the screen. Positive angles favour the ally on the left, negative ones
 * the enemy on the right. Only the second test needs a game, so it starts and disposes its own.
 */
using Torvane.Engine.Content;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Screens;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights.Screens;

public sealed class StatsBarTests
{
    /// <summary>
    /// Doubling health or damage moves the arrow equally, from 22 to 30.6. A car without damage
    /// loses fully at 55 despite 900 health, and two harmless cars leave the arrow at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 100, 10, 22)]
    [InlineData(200, 10, 100, 10, 30.6)]
    [InlineData(100, 20, 100, 10, 30.6)]
    [InlineData(100, 10, 100, 20, -30.6)]
    [InlineData(100, 10, 900, 0, 55)]
    [InlineData(900, 0, 100, 10, -55)]
    [InlineData(900, 0, 100, 0, 0)]
    public void Health_and_damage_both_draw_the_arrow(float allyHp, float allyDps, float enemyHp, float enemyDps, float angle) =>
        Assert.Equal(angle, PlayersStatsBarUI.ArrowAngle(allyHp, allyDps, enemyHp, enemyDps), 0.1f);

    [Fact]
    public void The_arrow_waits_for_both_cars_and_then_swings_to_the_armed_one_in_two_seconds()
    {
        using var game = TestGame.AtFirstScreen();
        game.StageFight(Cars.Build("Wedge"), Cars.Build("Wedge", ("Top", "Minigun")), start: false);
        var root = Assets.Template("Prefabs/Game/UI/Other/StatsBar").Instantiate(UIScreen.Root);
        var (bar, arrow) = (root.Require<PlayersStatsBarUI>(), root.Find("Dial/Arrow")!);

        // With only the enemy known, its side is filled in while the left figure stays at 0 and
        // the arrow does not move.
        bar.OnPlayerCreated(game.Enemy.Owner);
        game.Play(1);
        Assert.Equal($"{(int)game.Enemy.DPS}", root.Find("Right/Damage")!.Require<Label>().Text);
        Assert.Equal("0", root.Find("Left/Health")!.Require<Label>().Text);
        Assert.Equal(0, arrow.LocalRotation);

        bar.OnPlayerCreated(game.Ally.Owner);
        game.Play(1);
        // Halfway through the two seconds: half of 55 is 27.5. The ally has no weapon, so the
        // arrow goes to its limit.
        Assert.Equal(-27.5f, arrow.LocalRotation, 1f);

        game.Play(2);
        Assert.Equal(-55, arrow.LocalRotation, 0.01f);
        // Confirms on the screen what the negative angle means: the arrow's tip lies to the right
        // of its pivot.
        Assert.True(arrow.ToWorld(Vector2.UnitY).X > arrow.Position.X);
    }
}
