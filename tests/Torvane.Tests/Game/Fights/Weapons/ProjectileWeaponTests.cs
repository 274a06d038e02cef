/*
 * Stages fights between two Wedge cars, one of them carrying a projectile weapon, and checks how
 * its shots fly, strike and are timed. Each test goes through Stage, which builds the cars, starts
 * the fight and listens to the static damage event, so that m_hits fills with single hits tagged
 * by the side that was hurt. StageStanding then also silences the weapon and the wheels, so that a
 * test can fire by a direct call and watch that shot alone. Staging must come before any search of
 * the scene or reading of m_hits.
 */
using Torvane.Engine.Geometry;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Weapons;
using Torvane.Game.Fights.Weapons.Projectiles;
using Torvane.Game.Fights.Wheels;
using Torvane.Game.GameData.Catalog;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights.Weapons;

public sealed class ProjectileWeaponTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();
    private readonly List<(bool Ally, float Damage)> m_hits = [];

    public static TheoryData<string, string, string, string, bool> Mountings()
    {
        TheoryData<string, string, string, string, bool> cases = [];
        foreach (var ally in new[] { true, false })
        {
            cases.Add("Minigun", "Top", "MinigunShot", "BulletHit", ally);
            cases.Add("Minigun", "Front", "MinigunShot", "BulletHit", ally);
            cases.Add("ShotGun", "Top", "ShotGunShot", "PelletHit", ally);
            cases.Add("ShotGun", "Front", "ShotGunShot", "PelletHit", ally);
            cases.Add("RocketLauncher", "Top", "RocketLaunch", "RocketBlast", ally);
            cases.Add("DoubleRocket", "Top", "DoubleRocketLaunch", "RocketBlast", ally);
        }

        return cases;
    }

    public void Dispose() => m_game.Dispose();

    [Theory]
    [MemberData(nameof(Mountings))]
    public void Shots_hurt_only_the_other_car_even_nose_to_nose(string part, string slot, string shotSound, string hitSound, bool ally)
    {
        var (shooter, target) = Stage(part, slot, ally);
        var data = (WeaponSO)Cars.Part(part);
        m_game.Play(3.5);
        // Hits from the first 3.5 seconds are subtracted below, so the rate check covers only the
        // frames of the loop.
        var hitsOnTheWay = m_hits.Count;
        var steepest = 0f;

        for (var frame = 0; frame < 240 && m_game.Battle.BattleIsRunning; frame++)
        {
            m_game.Frame();
            steepest = Math.Max(steepest, Math.Max(Tilt(shooter), Tilt(target)));
        }

        // DamageFrequency is the time between shots: at 0.5 seconds, 4 / 0.5 asks for 8 hits and
        // the floor is 7. The 4 seconds match the loop's 240 frames at sixty a second.
        Assert.InRange(m_hits.Count - hitsOnTheWay, (int)(4 / data.DamageFrequency) - 1, int.MaxValue);
        Assert.All(m_hits, hit => Assert.Equal(!ally, hit.Ally));
        // The last hit is left out because damage is worked out from the health lost, and the hit
        // that ends a fight may find less health than it could take.
        Assert.All(m_hits.SkipLast(1), hit => Assert.Equal(data.DPS * data.DamageFrequency, hit.Damage, 0.01f));
        Assert.InRange(steepest, 0, 30);
        Assert.Contains($"Sounds/Fight/{shotSound}", m_game.SoundsStarted);
        Assert.Contains($"Sounds/Fight/{hitSound}", m_game.SoundsStarted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shotgun_fans_its_pellets_ahead_kicks_its_car_back_and_has_a_short_range(bool ally)
    {
        var (shooter, _) = StageStanding("ShotGun", ally);
        var (sign, spread) = (shooter.DirSign, ((ShotGunSO)Cars.Part("ShotGun")).Angle);

        shooter.Owner.GetInTree<ShotGun>()!.Shot();

        var pellets = Scene.FindAll<ShotGunBullet>();
        // Multiplying X by the sign mirrors the shots of a car that faces left, so one pair of
        // expected angles serves both sides.
        var angles = pellets.Select(pellet => (pellet.Direction * new Vector2(sign, 1)).Angle());
        // Exactly two pellets must fly: with a spread of 20 one leaves at 10 degrees and the other
        // level, each within one degree.
        Assert.Equal([spread / 2, 0], angles, (a, b) => Math.Abs(a - b) < 1);
        Assert.InRange(shooter.Owner.Require<Body>().Velocity.X * sign, -4, -1);
        m_game.Play(0.3);
        Assert.All(pellets, pellet => Assert.True(pellet.IsAlive()));
        m_game.Play(0.3);
        Assert.Empty(Scene.FindAll<Bullet>());
    }

    [Fact]
    public void A_pellet_pushes_a_car_that_touches_nothing_where_it_strikes()
    {
        var (shooter, target) = StageStanding("ShotGun", ally: true);
        var (body, hull) = (target.Owner.Require<Body>(), target.Owner.Require<Collider>());
        shooter.Owner.GetInTree<ShotGun>()!.Shot();
        var pellet = Scene.Find<ShotGunBullet>()!;
        // The pellet is set one length of its direction short of the centre of mass, so its line
        // of flight runs through that centre and the push has no leverage to spin the car.
        pellet.Owner.Position = body.WorldCenterOfMass - pellet.Direction;
        var (velocity, spin) = (body.Velocity, body.AngularVelocity);

        // Called directly, with no physics step in between, so gravity and contacts add nothing to
        // the change in speed measured below.
        pellet.OnTriggerEnter(hull);

        Assert.Equal(((ShotGunBulletData)pellet.BulletData).BulletForce / body.Mass, (body.Velocity - velocity).Length(), 0.01f);
        Assert.Equal(spin, body.AngularVelocity, 0.5f);
    }

    [Fact]
    public void The_firing_clock_waits_out_the_start_delay_and_then_keeps_its_pace_from_the_remainder()
    {
        var (shooter, _) = StageStanding("Minigun", ally: true);
        var gun = shooter.Owner.GetInTree<MiniGun>()!;
        var data = (WeaponSO)Cars.Part("Minigun");
        List<(int Step, int Bullets)> firings = [];

        // Covers the first firing and ten more after it; the extra step leaves room for the last
        // one to come a step late.
        for (var step = 1; step <= StepsIn(data.StartFireDelay + 10 * data.DamageFrequency) + 1; step++)
        {
            var before = Scene.FindAll<Bullet>().Count;
            gun.Step();
            if (Scene.FindAll<Bullet>().Count - before is var bullets and > 0)
                firings.Add((step, bullets));
        }

        // A step on which the timer only reaches the wait does not fire; the next one does, and no firing slips further.
        Assert.Equal(11, firings.Count);
        // Each due step is counted from the start and not from the firing before, so small delays
        // that pile up would fail. With a delay of 1, a pace of 0.1 and a step of 0.02, firing 3
        // is due at step 65 and may come at 66.
        Assert.All(firings.Index(), firing =>
        {
            var due = StepsIn(data.StartFireDelay + firing.Index * data.DamageFrequency);
            Assert.Equal(1, firing.Item.Bullets);
            Assert.InRange(firing.Item.Step, due, due + 1);
        });
    }

    [Fact]
    public void A_bullet_that_touches_a_car_twice_hurts_once()
    {
        var (shooter, target) = StageStanding("Minigun", ally: true);
        shooter.Owner.GetInTree<MiniGun>()!.Fire(1);
        var bullet = Scene.Find<Bullet>()!;

        bullet.OnTriggerEnter(target.Owner.Require<Collider>());
        bullet.OnTriggerEnter(target.Owner.Require<Collider>());

        Assert.Equal(shooter.DPS, Assert.Single(m_hits).Damage, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_double_rocket_fires_both_ways_and_leaves_nothing_behind(bool ally)
    {
        var (shooter, _) = StageStanding("DoubleRocket", ally);

        shooter.Owner.GetInTree<DoubleRocket>()!.Shot();

        var rockets = Scene.FindAll<RocketBulletBehaviour>();
        // The list is filled while the rockets are whole; a lazy query would walk their trees only
        // after the flight, when the pieces should be gone.
        var pieces = rockets.SelectMany(rocket => rocket.Owner.Tree()).ToList();
        Assert.Equal([shooter.DirSign, -shooter.DirSign], rockets.Select(rocket => Math.Sign(rocket.Direction.X)));
        Assert.All(rockets, rocket => Assert.Equal(Math.Sign(rocket.Direction.X), Math.Sign(rocket.Owner.LocalScale.X)));
        m_game.Play(5);
        // Two rockets but a single hit: the one fired backwards must reach nobody, its own car
        // included.
        Assert.Equal(!ally, Assert.Single(m_hits).Ally);
        Assert.DoesNotContain(pieces, piece => piece.IsAlive());
    }

    /// <summary>
    /// Rounds because a float quotient can fall just below a whole number, and a plain cast would
    /// then lose a step.
    /// </summary>
    private static int StepsIn(float seconds) => (int)Math.Round(seconds / Time.PhysicsStep);

    private static float Tilt(Player car) => Math.Abs(car.Owner.Right.Angle());

    private (Player Shooter, Player Target) Stage(string part, string slot, bool ally)
    {
        var (armed, unarmed) = (Cars.Build("Wedge", (slot, part)), Cars.Build("Wedge"));
        m_game.StageFight(ally ? armed : unarmed, ally ? unarmed : armed);
        // The event reports the health left, not the damage, so the loss already seen is kept for
        // each side. From 100, health of 90 and then 75 is recorded as hits of 10 and 15.
        var lost = new Dictionary<bool, float> { [true] = 0, [false] = 0 };
        Player.TakeDamageEvent += (isAlly, health, maxHealth) =>
        {
            m_hits.Add((isAlly, maxHealth - health - lost[isAlly]));
            lost[isAlly] = maxHealth - health;
        };
        return ally ? (m_game.Ally, m_game.Enemy) : (m_game.Enemy, m_game.Ally);
    }

    /// <summary>Both cars have settled at their starting places, and the weapon fires only when the test says so.</summary>
    private (Player Shooter, Player Target) StageStanding(string part, bool ally)
    {
        var (shooter, target) = Stage(part, "Top", ally);
        shooter.Owner.GetInTree<BaseWeaponBehaviour>()!.Active = false;

        // The drive starts and ramps up in physics steps: with its connectors off, no wheel is ever driven.
        foreach (var wheel in shooter.Owner.GetAllInTree<WheelAutoConnector>().Concat(target.Owner.GetAllInTree<WheelAutoConnector>()))
            wheel.Enabled = false;

        // The cars settle only after the weapon and the connectors are off; otherwise they could
        // shoot or drive off during these frames.
        m_game.Frames(90);

        return (shooter, target);
    }
}
