/*
 * Builds two cars from one prefab, the second mirrored by a negative scale, and lets their motors
 * drive them into each other. StartFight loads the scene, and Launch sets up each car while its
 * bodies are still off and then switches them on through Simulate. The tests compare the two
 * halves, repeat runs for equal results, switch a car off and on, and measure allocation. Contacts
 * are read from ContactProbe, and StepHook runs code on each frame or step.
 */
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Tests.Engine.Physics;

public class CarTests
{
    /// <summary>
    /// Bodies start with Simulated off, so nothing moves before Launch has set layers, centre of
    /// mass and motors.
    /// </summary>
    private const string Wheel = """
        components:
          Body: { Simulated: false }
          CircleCollider: { Radius: 0.5, Friction: 1 }
          WheelJoint: { MaxMotorTorque: 40 }
        """;

    /// <summary>
    /// The path / leads to the root of the car itself, so each placed copy joins its wheels and arm
    /// to its own body.
    /// </summary>
    private const string Car = """
        components:
          Body: { Simulated: false, Mass: 6 }
          PolygonCollider: { Points: [[-1.5, 0], [1.6, 0], [1.6, 0.5], [0, 0.5], [-0.5, 1.2], [-1.5, 1.2]] }
          ContactProbe: {}
        children:
          Rear: { extends: Prefabs/Wheel, position: [-1.1, -0.2], components: { WheelJoint: { ConnectedBody: / } } }
          Front: { extends: Prefabs/Wheel, position: [0.8, -0.2], components: { WheelJoint: { ConnectedBody: / } } }
          Arm:
            position: [-0.5, 1]
            components:
              Body: { Simulated: false, Mass: 0.3 }
              HingeJoint: { ConnectedBody: /, Limits: [0, 40], UseMotor: true, MaxMotorTorque: 20 }
            children:
              Bucket: { position: [1, 0], components: { BoxCollider: { Size: [0.6, 0.2] } } }
        """;

    private const string Arena = """
        children:
          Ground: { position: [0, -1], components: { BoxCollider: { Size: [60, 2], Friction: 1 } } }
          Gate: { position: [0, 0.8], components: { BoxCollider: { Size: [6, 0.4], IsTrigger: true }, ContactProbe: {} } }
          Ally: { extends: Prefabs/Car, position: [-7, 0.7] }
          Enemy: { extends: Prefabs/Car, position: [7, 0.7], scale: [-1, 1] }
        """;

    [Fact]
    public void A_car_and_its_mirror_image_drive_through_a_trigger_into_each_other()
    {
        using var scene = StartFight();
        var (ally, enemy) = (scene["Ally"], scene["Enemy"]);
        var heard = ally.Require<ContactProbe>().Heard;

        scene.PlayUntil(() => heard.Contains("hit Enemy"), timeoutSeconds: 4);

        Assert.Equal(["+Gate", "hit Enemy"], heard);
        Assert.Equal(["+Gate", "hit Ally"], enemy.Require<ContactProbe>().Heard);
        // The nose is 1.6 ahead of the car's origin, so cars that meet at x 0 leave Ally near
        // -1.6.
        Assert.Equal(-1.6f, ally.Position.X, 0.1f);
        Assert.Equal(40, scene["Ally/Arm"].Require<HingeJoint>().JointAngle, 3f);
        // Rolling from -7 to -1.6 on a radius of 0.5 takes 5.4 / 0.5 = 10.8 radians, about 619
        // degrees.
        Assert.InRange(scene["Ally/Rear"].Require<WheelJoint>().JointAngle, 540, 720);
        // Both trees come from one prefab, so their parts pair up by order.
        foreach (var (mine, theirs) in ally.Tree().Zip(enemy.Tree()))
        {
            Assert.InRange(Vector2.Distance(mine.Position, theirs.Position * new Vector2(-1, 1)), 0, 0.02f);
            Assert.Equal(mine.Rotation, -theirs.Rotation, 1f);
        }
    }

    [Fact]
    public void One_seed_gives_one_result_on_any_thread_and_at_any_frame_rate()
    {
        var expected = Outcome(seed: 7, framesPerSecond: 60);

        // Runs overlap on several threads and must match step for step, so neither the frame rate
        // nor a neighbouring run may affect a result.
        Parallel.ForEach([30, 60, 60, 60, 75, 144, 144, 240], rate => Assert.Equal(expected, Outcome(seed: 7, rate)));

        Assert.NotEqual(expected, Outcome(seed: 8, framesPerSecond: 60));
    }

    [Fact]
    public void A_car_switched_off_is_carried_as_one_and_drives_on_when_switched_on_again()
    {
        using var scene = StartFight();
        var (car, wheel) = (scene["Ally"], scene["Ally/Rear"]);
        scene.Play(0.7);

        Simulate(car, false);
        var wheelPlace = wheel.LocalPosition;
        car.Position = new Vector2(-25, 3);
        scene.Play(0.5);
        // With its bodies off the car neither falls nor strains its joints, so both places must
        // match exactly.
        Assert.Equal((new Vector2(-25, 3), wheelPlace), (car.Position, wheel.LocalPosition));
        Assert.Equal(-25, car.Require<Collider>().Bounds.Center.X, 0.3f);

        Simulate(car, true);
        scene.Play(3);
        Assert.InRange(car.Position.X, -21, -12);
        Assert.InRange(Vector2.Distance(wheel.LocalPosition, new Vector2(-1.1f, -0.2f)), 0, 0.05f);
    }

    [Fact]
    public void A_steady_fight_allocates_nothing()
    {
        using var scene = StartFight();
        var bucket = scene["Ally/Arm/Bucket"];
        bucket.Add<StepHook>().EachFrame = () => bucket.Rotation += 1;
        // Six seconds are played first so that buffers can grow and code can be compiled before
        // counting starts.
        scene.Play(6);

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Play(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static TestScene StartFight(int seed = 1)
    {
        var scene = TestScene.Of(Arena, seed, ("Prefabs/Car.yaml", Car), ("Prefabs/Wheel.yaml", Wheel));
        Launch(scene["Ally"], "AllyLayer", sign: 1);
        Launch(scene["Enemy"], "EnemyLayer", sign: -1);
        return scene;
    }

    private static void Launch(SceneObject car, string layer, int sign)
    {
        car.Tree().ForEach(part => part.Layer = Layer.Named(layer));
        car.Require<Body>().CenterOfMass = new Vector2(0.2f, 0.1f);
        car.Require<Body>().NeverSleeps = true;
        car.GetInTree<HingeJoint>()!.MotorSpeed = 90 * sign;
        foreach (var wheel in car.GetAllInTree<WheelJoint>())
        {
            wheel.MotorSpeed = 400 * sign;
            // The angle is taken relative to the wheel, which turns, so it is set again at each
            // step. With the car at 10 and the wheel at 100 it becomes 0, which still points 90
            // degrees from the car.
            wheel.Owner.Add<StepHook>().EachStep =
                () => wheel.Suspension = wheel.Suspension with { Angle = car.Rotation + 90 - wheel.Owner.Rotation };
        }

        Simulate(car, true);
    }

    private static void Simulate(SceneObject car, bool on) => car.GetAllInTree<Body>().ForEach(body => body.Simulated = on);

    /// <summary>Where a car is at each step of a fight in which it is kicked about at random.</summary>
    private static List<Vector2> Outcome(int seed, int framesPerSecond)
    {
        const int Steps = 300;
        using var scene = StartFight(seed);
        var car = scene["Ally"].Require<Body>();
        List<Vector2> path = [];
        // The random kick is drawn once a step and not once a frame, so a seed gives the same
        // kicks at any frame rate.
        car.Owner.Add<StepHook>().EachStep = () =>
        {
            car.AddImpulse(new Vector2(0, Chance.Range(0f, 1f)), car.Owner.Position);
            path.Add(car.Owner.Position);
        };

        while (path.Count < Steps)
            scene.Frame(1.0 / framesPerSecond);

        // A long frame can run more than one step and overshoot the count, so the extra places are
        // cut off before paths are compared.
        return path[..Steps];
    }
}
