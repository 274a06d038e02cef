/*
 * Checks weapons that hurt by touch or by beam: whom they hit, how hard, when they sound and when
 * they must stop. Stage puts the armed car on either side against an unarmed one and names them by
 * role, so that a test need not care which side is which. Hits are gathered from the damage event,
 * and the played times are chosen so that the cars are apart, in contact or finished when the
 * checks are made.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Weapons;
using Torvane.Game.GameData.Catalog;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights.Weapons;

public sealed class BeamAndContactWeaponTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("Drill", "Front", true)]
    [InlineData("Drill", "Front", false)]
    [InlineData("Saw", "Front", true)]
    [InlineData("Saw", "Front", false)]
    [InlineData("JackHammer", "Front", true)]
    [InlineData("JackHammer", "Front", false)]
    [InlineData("Laser", "Top", true)]
    [InlineData("Laser", "Top", false)]
    [InlineData("Circular", "Top", true)]
    [InlineData("Circular", "Top", false)]
    public void It_hurts_only_the_other_car_and_about_as_much_as_it_says(string part, string slot, bool onAlly)
    {
        var (_, target) = Stage(part, slot, onAlly);
        var data = (WeaponSO)Cars.Part(part);
        var health = target.HealthPoints;
        List<(bool Ally, float Damage)> hits = [];
        // The event gives the health left, not the damage. The left operand is read before the
        // assignment, so going from 100 to 90 records 10 and keeps 90 for the next hit.
        Player.TakeDamageEvent += (ally, left, _) => hits.Add((ally, health - (health = left)));

        m_game.Play(2.2);
        // By now the cars have not met, so only the laser, which reaches across the gap, may have
        // hit.
        Assert.Equal(part == "Laser", hits.Count > 0);

        m_game.Play(1.3);
        // Starts a fresh measurement once the approach is over, as the time without contact would
        // lower the average.
        hits.Clear();
        m_game.Play(3.8);

        Assert.All(hits, hit => Assert.Equal(!onAlly, hit.Ally));
        // DamageFrequency is the time between hits in seconds: at 10 damage a second, a value of
        // 0.5 makes each hit 5.
        Assert.All(hits, hit => Assert.Equal(data.DPS * data.DamageFrequency, hit.Damage, tolerance: 0.01));
        // The measured rate may stray from the stated one because contact is not constant. An
        // empty list, which passes the two checks above, gives 0 and fails here.
        Assert.InRange(hits.Sum(hit => hit.Damage) / 3.8 / data.DPS, 0.7, 1.15);
    }

    [Fact]
    public void A_saw_that_turns_twice_a_second_strikes_for_half_a_second_of_its_damage()
    {
        var asset = File.ReadAllText(ContentFolder.Shipped.Locate("Data/Parts/Weapons/Circular.yaml"));
        // Replace changes nothing if the asset no longer holds exactly this text; the check of
        // DamageFrequency below would then fail.
        using var game = TestScene.WholeGame(
            ("Data/Parts/Weapons/Circular.yaml", asset.Replace("DamageFrequency: 1\n", "DamageFrequency: 0.5\n")));
        game.StageFight(Cars.Build("Skip"), Cars.Build("Wedge", ("Top", "Circular")));
        var (data, health) = ((WeaponSO)Cars.Part("Circular"), game.Ally.HealthPoints);
        List<float> hits = [];
        Player.TakeDamageEvent += (_, left, _) => hits.Add(health - (health = left));

        game.Play(6);

        Assert.Equal(0.5f, data.DamageFrequency);
        // Assert.All accepts an empty list, so hits are required first.
        Assert.NotEmpty(hits);
        Assert.All(hits, hit => Assert.Equal(data.DPS * 0.5f, hit, tolerance: 0.01));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_beam_ends_on_the_hull_that_it_strikes(bool onAlly)
    {
        var (shooter, target) = Stage("Laser", "Top", onAlly);
        var beam = shooter.Owner.GetInTree<BeamStop>()!.Owner.Require<SpriteView>();

        m_game.PlayUntil(() => beam.Enabled);
        m_game.Play(0.15);

        // The beam runs along its own X axis, so the far edge of its local bounds, turned into
        // world space, is where it ends.
        var tip = beam.Owner.ToWorld(new Vector2(beam.LocalBounds.Max.X, 0));
        var hull = target.Owner.Require<Collider>().Bounds;
        Assert.InRange(tip.X, hull.Min.X, hull.Max.X);
    }

    [Theory]
    [InlineData("Drill", "Front", "DrillGrind")]
    [InlineData("Saw", "Front", "SawGrind")]
    [InlineData("JackHammer", "Front", "JackHammerGrind")]
    [InlineData("Circular", "Top", "CircularWhirr")]
    public void Its_noise_ends_with_the_fight_even_when_no_car_is_wrecked(string part, string slot, string sound)
    {
        var (armed, _) = Stage(part, slot, onAlly: false);
        // Single also demands that the weapon has just one audio source, so no other can go on
        // sounding unnoticed.
        var noise = Assert.Single(armed.Owner.GetInTree<BaseWeaponBehaviour>()!.Owner.GetAllInTree<AudioSource>(true));
        m_game.Play(4);
        Assert.True(noise.IsPlaying);
        Assert.Contains($"Sounds/Fight/{sound}", m_game.SoundsStarted);

        // Ends the fight without damage, so the noise cannot stop merely because a car was
        // destroyed.
        m_game.Battle.DoLoseBattle();
        m_game.Play(0.1);

        Assert.False(noise.IsPlaying);
    }

    [Fact]
    public void A_drill_that_loses_its_car_falls_silent_and_harmless_until_they_meet_again()
    {
        var (armed, target) = Stage("Drill", "Front", onAlly: true);
        var noise = armed.Owner.GetInTree<DrillBehaviour>()!.Owner.GetInTree<AudioSource>(true)!;
        m_game.Play(4);

        // Breaks the contact by moving the target six units away; both cars go on driving and meet
        // again later.
        target.Owner.Position += new Vector2(6, 0);
        m_game.Play(0.1);
        var hits = 0;
        // Subscribes after a short pause, so that a last hit from the old contact is not counted.
        Player.TakeDamageEvent += (_, _, _) => hits++;
        m_game.Play(0.4);
        Assert.Equal((false, 0), (noise.IsPlaying, hits));

        m_game.PlayUntil(() => hits > 0);
        Assert.True(noise.IsPlaying);
    }

    [Fact]
    public void A_saw_strikes_neither_before_nor_after_the_fight()
    {
        m_game.StageFight(Cars.Build("Wedge"), Cars.Build("Wedge", ("Top", "Circular")), start: false);
        var (victim, blade) = (m_game.Ally.Owner, m_game.Enemy.Owner.GetInTree<Circular>()!.Owner.Find("Arm/Blade")!);
        var start = victim.Position;
        var hits = 0;
        Player.TakeDamageEvent += (_, _, _) => hits++;

        // Puts the ally right on the blade, so that only the state of the fight can keep it from
        // being hit.
        victim.Position = blade.Position;
        m_game.Play(1);
        Assert.Equal(0, hits);

        // The ally must leave the blade before the start, or it would be struck at once.
        victim.Position = start;
        m_game.Battle.StartBattle();
        m_game.Play(1);

        // The end of the fight is announced by hand, because a decision would take the loser away.
        Battle.BattleOverAction!(false);
        victim.Position = blade.Position;
        m_game.Play(1);
        Assert.Equal(0, hits);
    }

    [Fact]
    public void A_waiting_saw_is_raised_and_leans_back_on_either_side_from_its_first_picture()
    {
        m_game.StageFight(Cars.Build("Wedge", ("Top", "Circular")), Cars.Build("Wedge", ("Top", "Circular")), start: false);
        // Checked straight after the reset with no frame in between, since a wrong pose would show
        // in the first picture.
        m_game.Battle.ResetBattle();
        AssertRaised();

        m_game.Play(1.3);
        AssertRaised();

        void AssertRaised() => Assert.All([m_game.Ally, m_game.Enemy], car =>
        {
            var saw = car.Owner.GetInTree<Circular>()!.Owner;
            var arm = saw.Find("Arm/Blade")!.Position - saw.Position;
            // Multiplying X by the car's direction mirrors the enemy's arm, so one angle serves
            // both sides: (-1, 1.73) facing right and (1, 1.73) facing left both give 120 degrees,
            // up and backwards.
            Assert.Equal(120, (arm with { X = arm.X * car.DirSign }).Angle(), tolerance: 1.0);
        });
    }

    [Fact]
    public void A_saws_spinner_goes_with_its_car()
    {
        m_game.StageFight(Cars.Build("Wedge", ("Top", "Circular")), Cars.Build("Wedge"));
        Assert.NotNull(Scene.Find<Rotator>());

        m_game.Battle.CloseBattle();
        // The removal is checked after one frame, not at the call itself.
        m_game.Frame();

        Assert.Null(Scene.Find<Rotator>());
    }

    /// <summary>
    /// Returns the cars as armed and target, whichever side they stand on. The target carries no
    /// weapon, so the hits that a test records come from the weapon under test.
    /// </summary>
    private (Player Armed, Player Target) Stage(string part, string slot, bool onAlly)
    {
        var (armed, unarmed) = (Cars.Build("Wedge", (slot, part)), Cars.Build("Skip"));
        m_game.StageFight(onAlly ? armed : unarmed, onAlly ? unarmed : armed);
        return onAlly ? (m_game.Ally, m_game.Enemy) : (m_game.Enemy, m_game.Ally);
    }
}
