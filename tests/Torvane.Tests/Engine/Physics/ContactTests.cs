/*
 * Builds one small physics yard from YAML and checks the contact events, contact points, ray hits
 * and load errors that the engine gives for it. Apart from the template test, each test takes its
 * scene from Settled, changes positions through Move, and then reads the strings that ContactProbe
 * gathered. The cup's landing already puts "hit Ground" in its own list, so expectations for the
 * cup begin with that entry. The shot and the dart have no Body, so they stay where a test puts
 * them.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;

namespace Torvane.Tests.Engine.Physics;

public class ContactTests
{
    // The cup is a mirrored U, 4 wide and 2 high, that rests on the ground and falls asleep there.
    private const string Yard = """
        children:
          Ground: { position: [0, -1], components: { BoxCollider: { Size: [20, 2] } } }
          Cup:
            layer: EnemyLayer
            scale: [-1, 1]
            components:
              Body: {}
              PolygonCollider: { Points: [[-2, 0], [-2, 2], [-1, 2], [-1, 1], [1, 1], [1, 2], [2, 2], [2, 0]] }
              ContactProbe: {}
          Shot:
            layer: AllyLayer
            position: [-6, 1.5]
            components: { CircleCollider: { Radius: 0.2, IsTrigger: true }, ContactProbe: {} }
          Dart:
            layer: AllyLayer
            position: [-6, 1.5]
            components: { BoxCollider: { Size: [0.2, 0.1], IsTrigger: true, IsFast: true }, ContactProbe: {} }
        """;

    [Fact]
    public void A_moved_trigger_enters_and_leaves_each_resting_or_static_collider_once()
    {
        using var scene = Settled();
        // The shot has a radius of 0.2. The stops are the hollow of the cup (no contact), its left
        // arm, its base, its right arm, a point just off the corner at (2, 2), and the ground. At
        // (2.17, 2.17) the bounding boxes still overlap, but the centre is 0.24 from the corner,
        // so the contact must end. Going from arm to base to arm must not send a second "+Cup".
        Vector2[] path = [new(0, 1.5f), new(-1.5f, 1.5f), new(-1, 0.9f), new(1.5f, 0.5f), new(2.17f, 2.17f), new(5, 0)];
        foreach (var place in path)
            Move(scene, "Shot", place);

        Assert.Equal(["+Cup", "-Cup", "+Ground"], Heard(scene, "Shot"));
        Assert.Equal(["hit Ground", "+Shot", "-Shot"], Heard(scene, "Cup"));
    }

    /// <summary>
    /// Both jumps start at (-6, 1.5). The first passes through both arms, and the hollow between
    /// them does not split the contact, so it gives one enter and one exit. The second climbs to y
    /// 2.83 by x = -2 and clears the cup's top at 2.
    /// </summary>
    [Theory]
    [InlineData(6, 1.5f, 2)]
    [InlineData(0, 3.5f, 0)]
    public void A_fast_trigger_finds_what_it_jumped_over(float x, float y, int events)
    {
        using var scene = Settled();

        Move(scene, "Dart", new Vector2(x, y));

        Assert.Equal(events, Heard(scene, "Dart").Count);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop simulating")]
    [InlineData("change sides")]
    public void A_contact_ends_when_the_other_collider_drops_out(string how)
    {
        using var scene = Settled();
        var cup = scene["Cup"];
        // This point is inside the cup's base but 0.3 clear of the ground, so the cup is the
        // shot's only contact.
        Move(scene, "Shot", new Vector2(0, 0.5f));

        switch (how)
        {
            case "disable": cup.Require<Collider>().Enabled = false; break;
            case "deactivate": cup.Active = false; break;
            case "destroy": cup.Destroy(); break;
            case "stop simulating": cup.Require<Body>().Simulated = false; break;
            // This is the shot's own layer, on which the two no longer touch.
            case "change sides": cup.Layer = Layer.Named("AllyLayer"); break;
        }

        scene.Frames(4);
        Assert.Equal(["+Cup", "-Cup"], Heard(scene, "Shot"));
    }

    [Fact]
    public void A_trigger_that_sticks_to_what_it_hit_keeps_one_contact_and_rides_along()
    {
        using var scene = Settled();
        var (shot, cup) = (scene["Shot"], scene["Cup"]);
        // Entered runs inside the trigger callback, so the change of parent happens while contacts
        // are being reported.
        shot.Require<ContactProbe>().Entered = () => shot.SetParent(cup);
        Move(scene, "Shot", new Vector2(-1.5f, 1.5f));

        Move(scene, "Cup", new Vector2(4, 0));

        Assert.Equal(["+Cup"], shot.Require<ContactProbe>().Heard);
        // The shot stuck at 1.5 left of the cup's origin, so moving the cup to x = 4 carries it to
        // 2.5.
        Assert.Equal(2.5f, shot.Position.X, 0.01f);
    }

    [Fact]
    public void A_listener_that_destroys_itself_and_throws_does_not_rob_the_other_side()
    {
        using var scene = Settled();
        var shot = scene["Shot"];
        // The shot is gone and its callback has thrown before the cup has to hear both the enter
        // and the exit.
        shot.Require<ContactProbe>().Entered = () =>
        {
            shot.DestroyNow();
            throw new InvalidOperationException("dud");
        };

        Move(scene, "Shot", new Vector2(0, 0.5f));

        scene.TakeError("dud");
        Assert.Equal(["hit Ground", "+Shot", "-Shot"], Heard(scene, "Cup"));
    }

    [Fact]
    public void A_collision_lasts_while_its_collider_shifts_and_ends_with_a_change_of_layer()
    {
        using var scene = Settled();
        var cup = scene["Cup"];
        // There is room for two points, so the answer of 1 is the real count and not the array's
        // limit.
        var points = new Vector2[2];
        Assert.Equal(1, cup.Require<Collider>().GetContactPoints(points));
        Assert.Equal(0, points[0].Y, 0.02f);
        Assert.Equal(0, cup.Require<ContactProbe>().LastPoint.Y, 0.02f);

        // The ground's top rises from 0 to 0.1 and stays under the cup, which must be lifted
        // without a "left" or a second "hit".
        Move(scene, "Ground", new Vector2(1, -0.9f));
        scene.Play(2);
        Assert.Equal(0.1f, cup.Position.Y, 0.03f);
        Assert.Equal(["hit Ground"], Heard(scene, "Cup"));

        // On this layer the ground no longer holds the cup, so it falls through.
        cup.Layer = Layer.Named("EnemyBowlLayer");
        scene.Play(1);
        Assert.Equal(["hit Ground", "left Ground"], Heard(scene, "Cup"));
        Assert.True(cup.Position.Y < -2);
    }

    [Fact]
    public void A_ray_hits_each_collider_of_its_layer_once_nearest_first()
    {
        using var scene = Settled();
        var enemy = Layer.Named("EnemyLayer");
        scene["Shot"].Layer = enemy;

        // The direction is not of unit length, yet distances stay in world units. The ray meets
        // the shot at -6 - 0.2 = -6.2 and the cup's left face at -2. The cup's second arm adds no
        // hit, and the dart is filtered out by its layer.
        var hits = Raycast.All(new Vector2(-9, 1.5f), new Vector2(3, 0), 20, enemy);

        Assert.Equal([("Shot", -6.2), ("Cup", -2)], hits.Select(hit => (hit.Collider.Owner.Name, Math.Round(hit.Point.X, 1))));
        Assert.Equal(1, Assert.Single(Raycast.All(new Vector2(0, 1.5f), Vector2.UnitX, 20, enemy)).Distance, 0.02f);
        // A ray of length 2 from -9 ends at -7, short of the shot.
        Assert.Empty(Raycast.All(new Vector2(-9, 1.5f), Vector2.UnitX, 2, enemy));
    }

    /// <summary>
    /// In the second polygon the edges (0, 0)-(3, 2) and (3, 0)-(0, 1) meet at (1, 2/3). The joint
    /// has no Body beside it. The error comes from loading the template, before anything is
    /// instantiated.
    /// </summary>
    [Theory]
    [InlineData("PolygonCollider: { Points: [[0, 0], [1, 1]] }", "at least three points")]
    [InlineData("PolygonCollider: { Points: [[0, 0], [3, 2], [3, 0], [0, 1]] }", "must not cross itself")]
    [InlineData("HingeJoint: {}", "needs a Body")]
    public void A_template_that_cannot_be_simulated_is_reported(string component, string problem)
    {
        using var scene = TestScene.Of("children:", ("Prefabs/Bad.yaml", $"components: {{ {component} }}"));

        Assert.Contains(problem, Assert.Throws<ContentException>(() => Assets.Template("Prefabs/Bad")).Message);
    }

    /// <summary>
    /// Two seconds let the cup report its landing and come to rest before a test acts. The caller
    /// disposes the scene.
    /// </summary>
    private static TestScene Settled()
    {
        var scene = TestScene.Of(Yard);
        scene.Play(2);
        return scene;
    }

    private static List<string> Heard(TestScene scene, string path) => scene[path].Require<ContactProbe>().Heard;

    /// <summary>
    /// Sets the position directly and then runs four frames, so that physics takes notice and the
    /// events are delivered before the caller asserts.
    /// </summary>
    private static void Move(TestScene scene, string path, Vector2 place)
    {
        scene[path].Position = place;
        scene.Frames(4);
    }
}
