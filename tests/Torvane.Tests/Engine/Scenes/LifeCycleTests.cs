/*
 * Checks how scene objects are created, updated, copied, carried over a scene change and
 * destroyed. Several tests use Probe, which logs its callbacks to one shared list. Probe.TakeCalls
 * empties that list, so an assertion sees only the calls made since the one before. Changes such
 * as Destroy and Scene.Load are followed by a frame before their effect is checked.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Tests.Engine.Scenes;

public class LifeCycleTests
{
    /// <summary>
    /// A refers to its child B and, through "/", to itself, while B refers to another template.
    /// That covers references inside and outside the copied tree.
    /// </summary>
    private static readonly (string, string) s_pair = ("Prefabs/A.yaml", """
        components: { Probe: { Friend: B, Others: [B, /] } }
        children: { B: { components: { Probe: { Friend: Prefabs/Game/UI/Other/Fader } } } }
        """);

    [Fact]
    public void An_object_lives_through_its_calls_in_order_parents_first()
    {
        using var scene = TestScene.Of("children:", s_pair);

        // Create and enable run during Instantiate, before any frame.
        var a = Assets.Template("Prefabs/A").Instantiate();
        Assert.Equal("A.create B.create A.enable B.enable", Probe.TakeCalls());

        var b = a.Children[0].Require<Probe>();
        a.Destroy();
        // Destroy only marks the object: both probes still get their first frame and one update,
        // and are then torn down.
        Assert.True(b.IsAlive());

        scene.Frames(2);
        Assert.Equal("A.first B.first A.update B.update A.disable B.disable A.destroy B.destroy", Probe.TakeCalls());
        Assert.False(b.IsAlive());
        Assert.Empty(Scene.Objects());
    }

    [Fact]
    public void A_component_that_hides_its_object_while_being_created_starts_later_and_once()
    {
        using var scene = TestScene.Of("children: { A: { components: { Probe: { HidesIn: create } } } }");
        scene.Frame();
        Assert.Equal("A.create", Probe.TakeCalls());

        // Enable and disable follow each switch, but the first-frame call waits for the next frame
        // and comes once.
        scene["A"].Active = true;
        scene["A"].Active = false;
        scene["A"].Active = true;
        scene.Frame();
        Assert.Equal("A.enable A.disable A.enable A.first A.update", Probe.TakeCalls());
    }

    [Fact]
    public void A_failing_script_is_logged_and_the_frame_goes_on()
    {
        using var scene = TestScene.Of("""
            children:
              A: { components: { Probe: { ThrowsIn: update } } }
              B: { components: { Probe: {} } }
            """);

        scene.Frame();

        // Only the end is compared, because the create, enable and first-frame calls are in the
        // log too.
        Assert.EndsWith("A.update B.update", Probe.TakeCalls());
        scene.TakeError("Probe failed");
    }

    [Fact]
    public void A_copy_of_a_live_object_has_its_current_values_and_refers_to_itself()
    {
        using var scene = TestScene.Of("children:", s_pair);
        var original = Assets.Template("Prefabs/A").Require<Probe>().Instantiate();
        original.HidesIn = "never";

        var copy = original.Instantiate();

        var inner = copy.Owner.Children[0].Require<Probe>();
        Assert.Equal("never", copy.HidesIn);
        // References inside the tree point into the copy, and those to a template outside stay as
        // they are. The original's own list must not be redirected.
        Assert.Same(inner.Owner, copy.Friend);
        Assert.Equal([inner, copy], copy.Others);
        Assert.Same(Assets.Template("Prefabs/Game/UI/Other/Fader"), inner.Friend);
        Assert.Same(original, original.Others[1]);
    }

    [Fact]
    public void A_scene_change_spares_kept_objects_and_a_broken_scene_spares_all()
    {
        using var scene = TestScene.Of("children: { Kept: {}, Gone: {} }", ("Scenes/Next.yaml", "children: { New: {} }"));
        scene["Kept"].KeepAcrossScenes();
        List<string> events = [];
        Scene.Unloaded += name => events.Add($"-{name}:{Scene.Objects().Count()}");
        Scene.Loaded += name => events.Add($"+{name}:{Scene.Objects().Count()}");

        // The failed load raises no event and removes nothing, so the events below come from the
        // second load alone.
        Scene.Load("Missing");
        scene.Frame();
        scene.TakeError("Scenes/Missing.yaml");
        Scene.Load("Next");
        scene.Frame();

        // At Unloaded only Kept is left, and at Loaded New has joined it.
        Assert.Equal(["-Test:1", "+Next:2"], events);
        Assert.Equal(["Kept", "New"], Scene.Objects().Select(each => each.Name));
    }

    [Fact]
    public void Under_a_mirrored_parent_a_turn_runs_the_other_way_and_detaching_keeps_the_pose()
    {
        using var scene = TestScene.Of("""
            children:
              Car: { position: [8, 1], scale: [-2, 2], children: { Gun: { position: [1, 0], rotation: 30 } } }
            """);
        var gun = scene["Car/Gun"];
        var muzzle = gun.ToWorld(Vector2.UnitX);
        // The parent's scale of -2 takes the local x of 1 to 8 - 2 = 6, and mirroring turns 30
        // degrees into -30.
        Assert.Equal((new Vector2(6, 1), -30), (gun.Position, gun.Rotation));

        gun.SetParent(null);

        // The gun takes over the parent's mirroring and size, so the muzzle stays at about (4.27,
        // 2).
        Assert.Equal(new Vector2(-2, 2), gun.LocalScale);
        Assert.InRange(Vector2.Distance(muzzle, gun.ToWorld(Vector2.UnitX)), 0, 1e-5);
    }
}
