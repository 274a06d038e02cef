/*
 * Tests each gadget's effect on the two cars: ramming, hopping back, shoving, pulling together and
 * tipping. Stage puts the gadget on a Wedge at the left or right and stores that car in m_own and
 * its opponent in m_other. The tests then wait for the characteristic motion and check where the
 * cars end up and whether the gadget is gone. Positions and speeds are multiplied by a car's
 * DirSign, so the same limits serve both sides.
 */
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Gadgets;
using Torvane.Game.GameData.Catalog;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights.Gadgets;

public sealed class GadgetTests : IDisposable
{
    /// <summary>Clearly more than wheels alone give a car.</summary>
    private const float FasterThanDriving = 5.5f;

    private const float Bound = 12;
    private const float HighestFlight = 3;

    private readonly TestGame m_game = TestGame.AtFirstScreen();
    private Player m_own = null!;
    private Player m_other = null!;
    private int m_hits;

    /// <summary>
    /// The event is static and passes both cars' damage, so the counter covers either car. The game
    /// field is initialised before this body runs, so the subscription comes after the game has
    /// started.
    /// </summary>
    public GadgetTests() => Player.TakeDamageEvent += (_, _, _) => m_hits++;

    public static TheoryData<bool> Sides => [true, false];

    public void Dispose() => m_game.Dispose();

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_nitro_rams_the_other_car_back_and_drops_off(bool left)
    {
        var nitro = Stage(left, "Rear", "Nitro");

        // Twice the driving limit is 11, a speed that shows the nitro at work.
        m_game.PlayUntil(() => Advance(m_own) > 2 * FasterThanDriving);
        m_game.Play(2);

        // Multiplied by the own car's direction, the position is positive on the half that the own
        // car drives towards. The other car must end 5 to 12 units into its own half, whichever
        // side that is.
        Assert.InRange(m_other.Owner.Position.X * m_own.DirSign, 5, Bound);
        Assert.False(nitro.IsAlive());
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_reverse_hops_backwards_lands_upright_and_drops_off(bool left)
    {
        var reverse = Stage(left, "Rear", "Reverse");

        // A negative advance means that the car moves against the way it faces.
        m_game.PlayUntil(() => Advance(m_own) < -3);
        var start = m_own.Owner.Position;
        m_game.Play(0.4);
        Assert.InRange(m_own.Owner.Position.Y - start.Y, 0.4f, 2);
        m_game.Play(1);

        // Measured from where the hop was first noticed, with the sign turned so that backward
        // travel is positive.
        Assert.InRange((start.X - m_own.Owner.Position.X) * m_own.DirSign, 3, 8);
        Assert.InRange(m_own.Owner.Rotation, -5, 5);
        Assert.False(reverse.IsAlive());
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_pulse_shoves_only_the_other_car_and_drops_off(bool left)
    {
        var pulse = Stage(left, "Front", "Pulse");

        // The other car is thrown back while the gadget's owner still moves forward at no more
        // than driving speed, so the pulse gives its own car no push.
        m_game.PlayUntil(() => Advance(m_other) < -FasterThanDriving);
        Assert.InRange(Advance(m_own), 2, FasterThanDriving);
        m_game.Play(1.1);

        Assert.InRange(m_other.Owner.Position.X * m_own.DirSign, 7, Bound);
        Assert.False(pulse.IsAlive());
    }

    [Theory]
    [InlineData(true, "Rear")]
    [InlineData(false, "Front")]
    public void The_harpoon_sticks_in_the_other_car_pulls_both_together_and_takes_its_head_along(bool left, string slot)
    {
        var harpoon = Stage(left, slot, "Harpoon");
        var (head, rope) = (harpoon.Owner.Find("Head")!, harpoon.Owner.Require<LineView>());

        // Each car must exceed driving speed towards the other at the same moment, which wheels
        // alone cannot do.
        m_game.PlayUntil(() => Advance(m_own) > FasterThanDriving && Advance(m_other) > FasterThanDriving);
        // On a hit the head becomes a child of the other car. It no longer goes with the harpoon's
        // own tree, so the end of the test checks both.
        Assert.Same(m_other.Owner, head.Parent);
        Assert.Equal((true, harpoon.Owner.Position, head.Position), (rope.Enabled, rope.From, rope.To));
        Assert.Contains("Sounds/Fight/HarpoonHit", m_game.SoundsStarted);
        m_game.Play(2);

        Assert.False(harpoon.IsAlive() || head.IsAlive());
    }

    [Fact]
    public void A_harpoon_that_misses_is_gone_once_its_head_is_above_every_car()
    {
        var harpoon = Stage(left: true, "Front", "Harpoon");
        var head = harpoon.Owner.Find("Head")!;
        // Tilted upwards by 45 degrees before the shot, so the head passes over the other car.
        harpoon.Owner.Rotation = 45;

        m_game.Play(1.2);

        Assert.False(harpoon.IsAlive() || head.IsAlive());
        Assert.DoesNotContain("Sounds/Fight/HarpoonHit", m_game.SoundsStarted);
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_fork_lift_tips_the_other_car_is_heavy_only_meanwhile_and_stops_with_the_fight(bool left)
    {
        var fork = Stage(left, "Front", "Forklift");
        var body = m_own.Owner.Require<Body>();
        var mass = body.Mass;

        // Multiplying by DirSign makes the tip positive on both sides.
        m_game.PlayUntil(() => m_other.Owner.Rotation * m_other.DirSign > 25);
        // The mass is doubled while lifting and must return to the value read before. The
        // fork-lift car itself may tilt by no more than 15 degrees.
        Assert.Equal(2 * mass, body.Mass);
        Assert.InRange(m_own.Owner.Rotation, -15, 15);
        Assert.InRange(fork.Owner.Find("Bucket")!.Rotation, -0.01f, 0.01f);
        m_game.PlayUntil(() => body.Mass == mass);
        // Killing the other car ends the fight, after which the fork must go inactive with its
        // motor stopped and its body out of the simulation.
        m_other.TakeDamage(float.MaxValue);
        m_game.PlayUntil(() => !fork.Active);

        Assert.Equal(0, fork.Owner.Require<HingeJoint>().MotorSpeed);
        Assert.False(fork.Owner.Require<Body>().Simulated);
    }

    [Theory]
    [InlineData("Rear", "Nitro")]
    [InlineData("Rear", "Reverse")]
    [InlineData("Rear", "Harpoon")]
    [InlineData("Front", "Harpoon")]
    [InlineData("Front", "Pulse")]
    [InlineData("Front", "Forklift")]
    public void A_gadget_hurts_nobody_and_throws_no_body_out_of_the_arena(string slot, string gadget)
    {
        foreach (var body in Cars.AllParts.OfType<BodySO>())
        {
            Stage(left: true, slot, gadget, body.AssetName);
            // Seventy steps of 0.1 seconds watch each fight for 7 seconds, so a car that flies out
            // and falls back in is noticed too.
            for (var tenth = 0; tenth < 70; tenth++)
            {
                m_game.Play(0.1);
                Assert.All([m_own.Owner.Position, m_other.Owner.Position], at =>
                    Assert.True(Math.Abs(at.X) < Bound && at.Y < HighestFlight, $"against {body.AssetName} a car is at {at}"));
            }
        }

        // The counter is not reset between bodies, so a single hit in any of these fights fails
        // the test.
        Assert.Equal(0, m_hits);
    }

    /// <summary>A car's speed the way it faces.</summary>
    private static float Advance(Player car) => car.Owner.Require<Body>().Velocity.X * car.DirSign;

    /// <summary>
    /// The gadget's car is a Wedge in each case, and otherBody changes the opponent alone.
    /// StageFight takes the left car first, so the presets are swapped for the right side and the
    /// two fields are then read back in the same order. A repeated call replaces both fields, so
    /// cars from an earlier fight must not be kept.
    /// </summary>
    private BaseGadget Stage(bool left, string slot, string gadget, string otherBody = "Wedge")
    {
        var (own, other) = (Cars.Build("Wedge", (slot, gadget)), Cars.Build(otherBody));
        m_game.StageFight(left ? own : other, left ? other : own);
        (m_own, m_other) = left ? (m_game.Ally, m_game.Enemy) : (m_game.Enemy, m_game.Ally);
        return m_own.Owner.GetInTree<BaseGadget>()!;
    }
}
