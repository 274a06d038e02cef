/*
 * Checks the state animator and the clip sampler on tiny scenes written as text. Rig builds the
 * usual scene from a test's own states: an object with an Animator and a listener, and a child Arm
 * at (5, 7). The tests then set triggers or booleans, step time by frames, and read the current
 * state, the animated values and what the listener recorded. Two tests need other content and call
 * TestScene directly.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;

namespace Torvane.Tests.Engine.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Fire moves the arm by -2 at 0.1 s and back by 0.5 s, relative to its rest position because
    /// of the plus sign, then returns to Idle by itself. Stop leads to Idle from either state.
    /// </summary>
    private const string Gun = """
        Idle: { on: { Shot: Fire } },
        Fire: { Arm/LocalPosition.x+: { 0: 0, 0.1: -2, 0.5: 0 }, events: { 0.1: Ping }, on: { end: Idle } },
        any: { Stop: Idle }
        """;

    [Fact]
    public void A_trigger_waits_for_a_transition_and_is_used_once()
    {
        using var scene = Rig(Gun, out var animator, out var listener);

        animator.SetTrigger("Unknown");
        animator.SetTrigger("Shot");
        scene.Play(0.2);
        // Fire has no transition for Shot, so this one, set at 0.2 s, waits until Fire ends at 0.5
        // s and Idle takes it. That gives the second ping; a trigger not used up would give a
        // third within the 2 s.
        animator.SetTrigger("Shot");
        scene.Play(2);

        Assert.Equal(2, listener.Pings);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.True(animator.HasParameter("Stop"));
        Assert.False(animator.HasParameter("Unknown"));
    }

    [Fact]
    public void A_relative_track_builds_on_the_rest_value_and_returns_to_it_when_interrupted()
    {
        using var scene = Rig(Gun, out var animator, out _);
        scene.Frame();

        animator.SetTrigger("Shot");
        scene.Frame(0.05);
        // Half way to the key at 0.1 s the offset is -1, so 5 becomes 4. The restart below must
        // give 4 again: building on the current 4 instead of the rest value 5 would give 3.
        Assert.Equal(4, scene["Rig/Arm"].LocalPosition.X, 0.001);

        animator.Play("Fire");
        scene.Frame(0.05);
        Assert.Equal(4, scene["Rig/Arm"].LocalPosition.X, 0.001);

        animator.SetTrigger("Stop");
        scene.Frame();
        Assert.Equal(new Vector2(5, 7), scene["Rig/Arm"].LocalPosition);
    }

    [Fact]
    public void Parameters_set_before_the_first_frame_count_in_their_order_and_enabling_starts_over()
    {
        using var scene = Rig(
            "Idle: {}, On: { m_level: 1 }, Off: { m_level: 2 }, any: { On: On, Off: Off }", out var animator, out var listener);

        animator.SetTrigger("Off");
        animator.SetTrigger("On");
        scene.Frame();
        Assert.Equal(("On", 1), (animator.CurrentState, listener.Level));

        scene["Rig"].Active = false;
        scene["Rig"].Active = true;
        scene.Frame();
        Assert.Equal(("Idle", 0), (animator.CurrentState, listener.Level));
    }

    [Fact]
    public void A_boolean_does_not_restart_its_state_and_a_finished_state_stops_writing()
    {
        using var scene = Rig(
            "Low: {}, High: { Arm/Color: { 0.2: black }, on: { end and not Full: Low } }, any: { Full: High }",
            out var animator,
            out _);
        var view = scene["Rig/Arm"].Require<SpriteView>();

        animator.SetBool("Full", true);
        scene.Play(0.5);
        Assert.Equal(Color.Black, view.Color);

        // Red shows whether High still writes: its only key, at 0.2 s, is long past, and a restart
        // or further writing would darken the arm again.
        view.Color = new Color(1, 0, 0);
        animator.SetBool("Full", true);
        scene.Frame();
        animator.SetBool("Full", false);
        scene.Frame();
        Assert.Equal(("Low", new Color(1, 0, 0)), (animator.CurrentState, view.Color));
    }

    [Theory]
    [InlineData("nothing", 41)]
    [InlineData("deactivate", 2)]
    [InlineData("destroy", 2)]
    [InlineData("destroy now", 2)]
    public void A_long_frame_raises_each_event_once_a_pass_until_the_handler_ends_the_object(string reaction, int pings)
    {
        using var scene = Rig("Run: { loop: true, length: 0.5, events: { 0: Ping, end: Ping } }", out var animator, out var listener);
        scene.Frame();
        listener.Reaction = reaction switch
        {
            "deactivate" => () => animator.Owner.Active = false,
            "destroy" => animator.Owner.Destroy,
            "destroy now" => animator.Owner.DestroyNow,
            _ => null,
        };

        // 0.05 s at speed 202 is 10.1 s, or 20 full passes of 0.5 s and a bit. Each pass raises
        // its end event and then the event at 0 of the next: with the ping of the first frame, 1 +
        // 20 × 2 = 41. A reaction that ends the object leaves that first ping and one more.
        animator.Speed = 202;
        scene.Frame(0.05);

        Assert.Equal(pings, listener.Pings);
    }

    [Fact]
    public void An_object_that_appears_late_in_a_frame_is_posed_before_it_is_drawn()
    {
        using var scene = Rig(
            "Run: { events: { 0: Ping } }",
            out _,
            out var listener,
            ("Prefabs/Pop.yaml", "{ scale: 2, components: { Animator: { States: Animations/UI/PopIn } } }"));
        listener.Reaction = () => Assets.Template("Prefabs/Pop").Instantiate();

        scene.Frame();

        // The prefab's own scale is 2, so 1.2 shows that the pop-in has written a pose in the same
        // frame that created the object.
        Assert.Equal(new Vector2(1.2f), scene["Pop"].LocalScale);
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        using var scene = Rig(
            """
            extends: Animations/UI/Spin,
            Spin: { loop: true, Arm/Sprite: { 0: Sprites/UI/Kit/Disc, 0.1: ~ }, Arm/Color: { 0.2: red },
              events: { 0: Ping }, on: { end: Spin } }
            """,
            out _,
            out _);
        // Warms up, so that one-time allocations are over before the counting. The loop below
        // calls the animation step alone, which keeps the rest of a frame out of the count.
        scene.Play(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            scene.World.Graph.Call(Callback.Animate);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("Leg/LocalRotation: 1", "there is no object 'Leg'")]
    [InlineData("Colour: red", "wired 'Colour'")]
    [InlineData("Enabled: false", "several components")]
    [InlineData("LocalRotation.x: 1", "cannot be animated")]
    [InlineData("LocalRotation: { 0: red }", "'red' is not a number")]
    [InlineData("LocalRotation: { 1: 0, 0.5: 1 }", "in order of time")]
    [InlineData("LocalRotation: { 1 wobble: 0 }", "'wobble' is not one of")]
    [InlineData("Active+: true", "can be relative")]
    [InlineData("on: { Go: Nowhere }", "'Nowhere' is not one of")]
    [InlineData("events: { 0: Pong }", "Pong()")]
    public void A_mistake_is_reported_at_load_with_its_file_and_line(string line, string problem)
    {
        using var scene = TestScene.Of(
            "children:",
            ("Prefabs/Bad.yaml", "components: { Animator: { States: Animations/Bad }, SpriteView: }"),
            ("Animations/Bad.yaml", $"asset: AnimationStates\nIdle:\n  {line}"));

        var message = Assert.Throws<ContentException>(() => Assets.Template("Prefabs/Bad")).Message;

        Assert.Contains("Animations/Bad.yaml:3:", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void A_clip_can_be_sampled_in_any_order()
    {
        using var scene = TestScene.Of("children: { Hub: { components: { ClipSampler: { Clip: { LocalRotation: { 2: 360 } } } } } }");
        var sampler = scene["Hub"].Require<ClipSampler>();

        sampler.Sample(1.5f);
        // A quarter of the 2 s clip is 0.5 s, which gives 360 / 4 = 90, whatever the sample at 1.5
        // s left behind.
        sampler.Sample(sampler.Clip.Length / 4);

        Assert.Equal(90, scene["Hub"].LocalRotation);
    }

    private static TestScene Rig(
        string states, out Animator animator, out AnimationListener listener, params (string, string)[] files)
    {
        // The states land inside a one-line YAML flow mapping, so their line breaks become spaces.
        var scene = TestScene.Of(
            $$"""
            children:
              Rig:
                components: { AnimationListener: {}, Animator: { States: { {{states.ReplaceLineEndings(" ")}} } } }
                children: { Arm: { position: [5, 7], components: { SpriteView: {} } } }
            """,
            files);
        (animator, listener) = (scene["Rig"].Require<Animator>(), scene["Rig"].Require<AnimationListener>());
        return scene;
    }

    private sealed class AnimationListener : Component
    {
        [Wired] private float m_level = 0;

        public float Level => m_level;

        public int Pings { get; private set; }

        public Action? Reaction { get; set; }

        public void Ping()
        {
            Pings++;
            Reaction?.Invoke();
        }
    }
}
