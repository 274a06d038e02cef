/*
 * Checks gadgets that the player fires by hand, through whole fights in a running game. The
 * constructor switches manual mode on before a test stages its fight, since the buttons are
 * expected as soon as the cars are built. Each test then stages two cars, taps a button found
 * through ShownButtons, advances game time and reads the effect from sounds, animation, joints or
 * speed. xUnit creates a new instance for each test case, so the game is started in the field
 * initializer and ended by Dispose.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Gadgets;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights.Gadgets;

public sealed class ManualGadgetTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public ManualGadgetTests() => GameInput.Instance.InputSettings.ManualGadget = true;

    /// <summary>
    /// Searches the scene again at each read, so the result stays right after cars are rebuilt.
    /// Only running buttons count, which leaves out those that exist but serve no gadget.
    /// </summary>
    private static List<ActivateGadgetButton> ShownButtons =>
        Scene.FindAll<ActivateGadgetButton>().FindAll(button => button.IsRunning);

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("Nitro", "NitroBurn")]
    [InlineData("Reverse", "ReverseBurn")]
    [InlineData("Harpoon", "HarpoonShot")]
    public void The_left_gadget_waits_for_a_tap_during_the_fight_and_the_right_one_does_not(string gadget, string sound)
    {
        // Recounts at each call, so the same function gives the total before and after a tap.
        int Firings() => m_game.SoundsStarted.Count(each => each == $"Sounds/Fight/{sound}");
        m_game.StageFight(Cars.Build("Wedge", ("Rear", gadget)), Cars.Build("Wedge", ("Rear", gadget)), start: false);
        var button = Assert.Single(ShownButtons).Owner;

        // This tap comes before the start and must be lost. Both cars carry the same gadget: after
        // 2.5 seconds the one sound is the right car's, and a remembered tap would make it two.
        // The tap during the fight then brings the total to two.
        m_game.Tap(button);
        m_game.Battle.StartBattle();
        m_game.Play(2.5);
        Assert.Equal(1, Firings());

        m_game.Tap(button);
        m_game.Play(0.25);
        Assert.Equal(2, Firings());
    }

    [Fact]
    public void Each_gadget_shows_its_own_icon_on_the_button_that_it_claims()
    {
        // The same button serves each car in turn, so a stale icon shows too.
        (string Slot, string Gadget)[] gadgets =
            [("Rear", "Nitro"), ("Rear", "Reverse"), ("Front", "Harpoon"), ("Front", "Forklift"), ("Front", "Pulse")];

        // ToList stages the five fights once, here and in order. A lazy query would stage them
        // only while the assertion enumerates it.
        var icons = gadgets.Select(each =>
        {
            m_game.StageFight(Cars.Build("Wedge", each), Cars.Build("Wedge"), start: false);
            return Assert.Single(ShownButtons).Owner.Find("Face/Icon")!.Require<Image>().Sprite?.Name;
        }).ToList();

        Assert.Equal(gadgets.Select(each => each.Gadget), icons);
    }

    [Fact]
    public void More_taps_do_not_fire_a_gadget_again()
    {
        m_game.StageFight(Cars.Build("Wedge", ("Rear", "Nitro")), Cars.Build("Wedge"));
        var button = ShownButtons[0].Owner;
        var animator = m_game.Ally.Owner.GetInTree<NitroGadget>()!.Owner.GetInTree<Animator>()!;
        m_game.Tap(button);
        m_game.Play(0.3);

        // Back at rest, the animation would take another shot if the gadget asked for one.
        animator.Play("Idle");
        // The first tap has already fired the gadget, so this one must leave the animator in Idle.
        m_game.Tap(button);
        m_game.Play(0.3);

        Assert.Equal("Idle", animator.CurrentState);
        // The lower bound shows that the first tap did push the car, without which the Idle check
        // would prove little.
        Assert.InRange(m_game.Ally.Owner.Require<Body>().Velocity.X, 3, 12);
    }

    [Fact]
    public void Each_gadget_has_its_own_button_also_after_the_cars_are_built_again()
    {
        var car = Cars.Build("Wedge", ("Front", "Forklift"), ("Rear", "Nitro"));
        m_game.StageFight(car, Cars.Build("Wedge"));
        // Staging the same preset twice would leave four buttons if those of the first build
        // stayed in use.
        m_game.StageFight(car, Cars.Build("Wedge"));
        var hinge = m_game.Ally.Owner.GetInTree<HingeJoint>()!;
        Assert.Equal(2, ShownButtons.Count);
        Assert.False(hinge.UseMotor);

        // The first button must belong to the forklift: its hinge motor starts while the nitro
        // stays silent.
        m_game.Tap(ShownButtons[0].Owner);
        m_game.Play(0.5);

        Assert.True(hinge.UseMotor);
        Assert.DoesNotContain("Sounds/Fight/NitroBurn", m_game.SoundsStarted);
    }

    [Fact]
    public void A_pulse_ignores_a_tap_and_still_acts_at_its_first_touch()
    {
        m_game.StageFight(Cars.Build("Wedge", ("Front", "Pulse")), Cars.Build("Wedge"));

        // The tap comes while the cars are still apart, so a pulse that obeyed it would be heard
        // within the next second.
        m_game.Tap(Assert.Single(ShownButtons).Owner);
        m_game.Play(1);
        Assert.DoesNotContain("Sounds/Fight/PulseShock", m_game.SoundsStarted);
        m_game.Play(2.2);

        // The enemy stands on the right, so a positive X speed means that it was thrown away from
        // the ally.
        Assert.InRange(m_game.Enemy.Owner.Require<Body>().Velocity.X, 4, 15);
    }

    [Fact]
    public void An_unfired_harpoon_keeps_its_head_when_the_cars_meet()
    {
        m_game.StageFight(Cars.Build("Wedge", ("Front", "Harpoon")), Cars.Build("Wedge"));
        var harpoon = m_game.Ally.Owner.GetInTree<Harpoon>()!.Owner;

        // Four seconds without a tap let the cars run into each other; a fired harpoon would no
        // longer have its head as a child.
        m_game.Play(4);

        Assert.NotNull(harpoon.Find("Head"));
    }

    [Fact]
    public void No_button_shows_outside_manual_mode()
    {
        // Undoes the constructor's setting, and must come before the fight is staged.
        GameInput.Instance.InputSettings.ManualGadget = false;

        m_game.StageFight(Cars.Build("Wedge", ("Rear", "Nitro")), Cars.Build("Wedge"));

        Assert.Empty(ShownButtons);
    }

    [Fact]
    public void A_tap_anywhere_is_reported_once_with_its_position()
    {
        List<Vector2> taps = [];
        GameInput.Instance.TapAction += taps.Add;

        m_game.TapAt(new Vector2(3, 500));
        // Further frames would reveal a tap that is reported again while nothing new is pressed.
        m_game.Frames(3);

        Assert.Equal([new Vector2(3, 500)], taps);
    }
}
