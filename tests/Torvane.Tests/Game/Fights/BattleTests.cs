/*
 * Checks the course of a whole fight: who wins, how bounds and walls act, how cars are rated,
 * which colliders belong to a car and what the camera shows. Tests stage two presets in a shared
 * test game, advance it by frames or seconds, and read the cars, the battle state and the scene.
 * Most fights use two unarmed Wedges, so that driving and direct damage alone shape the result.
 * Where health or camera settling matters, the fight is staged without being started.
 */
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights;
using Torvane.Game.Fights.Arena;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Gadgets;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights;

public sealed class BattleTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The rows are an ally death, an enemy death and both within the same frame, where the ally is
    /// given the win.
    /// </summary>
    [Theory]
    [InlineData(true, false, EBattleState.Lose)]
    [InlineData(false, true, EBattleState.Win)]
    [InlineData(true, true, EBattleState.Win)]
    public void The_first_death_decides_and_a_draw_goes_to_the_ally(bool allyDies, bool enemyDies, EBattleState outcome)
    {
        StageUnarmed();
        var (ally, enemy, decisions) = (m_game.Ally, m_game.Enemy, 0);
        Battle.BattleOverAction += _ => decisions++;

        // A dying ally is left with about 0.00005 health rather than none, so a tiny remainder
        // must count as death. A car that is meant to live keeps 1.
        ally.TakeDamage(ally.HealthPoints - (allyDies ? 0.00005f : 1));
        enemy.TakeDamage(enemy.HealthPoints - (enemyDies ? 0 : 1));
        // These frames let the outcome fall first. The winner is then hit with unlimited damage
        // and must stay alive, with the outcome unchanged and just one decision raised.
        m_game.Frames(2);
        (outcome == EBattleState.Win ? ally : enemy).TakeDamage(float.MaxValue);
        m_game.Frames(2);

        Assert.Equal((outcome, 1), (m_game.Battle.BattleState, decisions));
        Assert.Equal((outcome == EBattleState.Win, outcome == EBattleState.Lose), (ally.IsAlive(), enemy.IsAlive()));
    }

    [Fact]
    public void Unarmed_cars_meet_and_the_walls_break_the_bounds_and_end_the_fight()
    {
        StageUnarmed();
        var start = Time.Now;
        var warnedAt = 0.0;
        BattleField.BeforeWallMoveAction += () => warnedAt = Time.Now - start;

        m_game.Play(0.9);
        Assert.Equal(-8, m_game.Ally.Owner.Position.X, tolerance: 0.1);
        m_game.Play(4);
        // The enemy stands on the right, so the difference is positive. A value of 3 to 4 means
        // that the cars have met without passing through each other.
        Assert.InRange(m_game.Enemy.Owner.Position.X - m_game.Ally.Owner.Position.X, 3, 4);

        m_game.FinishFight();
        Assert.Equal(10, warnedAt, tolerance: 0.05);
        Assert.InRange(Time.Now - start, 14, 24);
        Assert.All(Scene.FindAll<FieldBound>(), bound => Assert.False(bound.Owner.Require<BoxCollider>().Enabled));

        // Staging again must undo what the walls did: the bounds' colliders are enabled once more
        // and the walls stand 15 from the middle on either side.
        StageUnarmed();
        Assert.All(Scene.FindAll<FieldBound>(), bound => Assert.True(bound.Owner.Require<BoxCollider>().Enabled));
        Assert.All(Scene.FindAll<DestructionWall>(), wall => Assert.Equal(15, Math.Abs(wall.Owner.Position.X)));
    }

    [Fact]
    public void A_bound_turns_a_car_round()
    {
        StageUnarmed();
        m_game.Play(1.6);
        // Sends both cars outwards, away from each other, so that each has to be turned by the
        // bound on its own side.
        m_game.Ally.InverseSpeed(EFieldDirection.Left);
        m_game.Enemy.InverseSpeed(EFieldDirection.Right);

        m_game.PlayUntil(() => m_game.Ally.Owner.Position.X < -10, timeoutSeconds: 4);
        // The ally has been beyond -10, so coming back inside -3 proves that it turned. The enemy
        // must be inside 3 at the same moment.
        m_game.PlayUntil(() => m_game.Ally.Owner.Position.X > -3 && m_game.Enemy.Owner.Position.X < 3, timeoutSeconds: 5);

        Assert.True(m_game.Battle.BattleIsRunning);
    }

    [Fact]
    public void Both_cars_are_rated_at_the_level_of_the_players_own_copy_of_a_part()
    {
        var body = GameDatabase.CreateRecord(Cars.Part("Wedge"));
        // Not started, so the health read here is the full rating, with no damage taken off.
        m_game.StageFight(Cars.Build("Wedge"), Cars.Build("Wedge"), start: false);
        var before = m_game.Enemy.HealthPoints;

        MainManager.CurrentPlayer.Data = [body with { Level = 3 }];

        var asset = (BodySO)Cars.Part("Wedge");
        // Level 3 is two steps above level 1, and each step adds LevelFactor times the base
        // health. The enemy is measured because the player's own copy must raise the other car
        // too.
        Assert.Equal(before + 2 * asset.LevelFactor * asset.HealthPoints, m_game.Enemy.HealthPoints, tolerance: 0.01);
    }

    [Fact]
    public void Only_solid_colliders_off_the_fork_lift_count_as_a_car()
    {
        m_game.StageFight(Cars.Build("Wedge", ("Front", "Forklift")), Cars.Build("Wedge", ("Front", "Pulse")));
        var colliders = Scene.FindAll<Player>().SelectMany(car => car.Owner.GetAllInTree<Collider>(includeInactive: true)).ToList();

        // Inactive colliders are included in the list, so a part that is switched off at the
        // moment is classified as well.
        Assert.All(colliders, collider => Assert.Equal(
            !collider.IsTrigger && collider.Owner.GetInParents<ForkLift>() is null, m_game.Battle.IsPlayerCollider(collider)));
        // The check above would also pass if no such collider existed. These two lines make sure
        // that the fight holds a solid fork-lift collider and a trigger.
        Assert.Contains(colliders, collider => collider.Owner.GetInParents<ForkLift>() is not null && !collider.IsTrigger);
        Assert.Contains(colliders, collider => collider.IsTrigger);
        Assert.Contains(m_game.Ally.Owner.Require<Collider>(), colliders.Where(m_game.Battle.IsAllyCollider));
    }

    [Fact]
    public void A_preset_without_a_body_gives_no_fight()
    {
        // The preset is empty, so the battle must stay in None rather than start with one car.
        m_game.StageFight(Cars.Build("Wedge"), new Preset());

        Assert.Equal(EBattleState.None, m_game.Battle.BattleState);
    }

    [Fact]
    public void The_camera_keeps_both_hulls_in_view_through_random_fights_and_never_jumps()
    {
        m_game.EnterArena();
        var camera = MainManager.Instance.MainCamera;
        foreach (var group in Cars.PartGroups)
        {
            var (ally, enemy) = m_game.DrawPair(group);
            m_game.StageFight(ally, enemy, start: false);
            // Two seconds before the start give the camera time to reach the new pair, since its
            // view is checked from the first frame of the battle.
            m_game.Play(2);
            m_game.Battle.StartBattle();
            while (m_game.Battle.BattleIsRunning)
            {
                AssertInView(camera, m_game.Ally);
                AssertInView(camera, m_game.Enemy);
                // Taken before the frame is played, so the distance is one frame's camera
                // movement, limited to 0.2 units.
                var before = camera.Owner.Position;
                m_game.Frame();
                Assert.InRange(Vector2.Distance(before, camera.Owner.Position), 0, 0.2);
            }
        }
    }

    [Fact]
    public void Away_from_the_battle_screen_the_camera_shows_the_whole_arena_from_its_middle()
    {
        var camera = MainManager.Instance.MainCamera;
        // Has to be read before a fight is staged, because the view narrows during the battle and
        // this is the width to return to.
        var wholeArena = camera.View;

        StageUnarmed();
        m_game.Play(3);
        Assert.True(camera.View.Size.X < wholeArena.Size.X);
        UIScreen.OpenScreen(EGameScreen.MainMenu, isClosePrevious: true);

        Assert.Equal(Vector2.Zero, camera.Owner.Position);
        Assert.Equal(wholeArena.Size.X, camera.View.Size.X, tolerance: 0.001);
    }

    private static void AssertInView(Camera camera, Player car)
    {
        // Both are upright rectangles, so the hull is wholly in view when its two opposite corners
        // are.
        var hull = car.Owner.Require<Collider>().Bounds;
        Assert.True(camera.View.Contains(hull.Min) && camera.View.Contains(hull.Max), $"{hull} is not within {camera.View}");
    }

    private void StageUnarmed() => m_game.StageFight(Cars.Build("Wedge"), Cars.Build("Wedge"));
}
