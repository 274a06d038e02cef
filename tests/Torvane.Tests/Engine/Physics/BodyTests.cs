/*
 * Checks Body on one crate without gravity or angular damping, so that expected speeds can be
 * worked out by hand. StepHook lets a test act once a frame or once a physics step, which run at
 * different rates.
 */
using Torvane.Engine.Physics;

namespace Torvane.Tests.Engine.Physics;

public class BodyTests
{
    private const string Floating = """
        children:
          Crate:
            scale: [-2, 2]
            components: { Body: { Mass: 2, GravityScale: 0, AngularDamping: 0 }, BoxCollider: { Offset: [1, 0] }, StepHook: {} }
        """;

    [Fact]
    public void An_impulse_acts_on_the_mass_as_it_is_scaled_mirrored_and_changed()
    {
        using var scene = TestScene.Of(Floating);
        var body = scene["Crate"].Require<Body>();
        // The collider's offset of 1 times the mirrored scale of -2 gives -2.
        Assert.Equal(-2, body.WorldCenterOfMass.X, 0.001f);

        body.AddImpulse(new Vector2(0, 4), body.WorldCenterOfMass);
        Assert.Equal((new Vector2(0, 2), 0), (body.Velocity, body.AngularVelocity));

        // A square of side 2 and mass 6 has an inertia of 4.
        body.Mass = 6;
        // The impulse adds 6 / 6 = 1 to the speed of 2, and one unit off centre it gives a spin of
        // 6 / 4 = 1.5 radians a second; AngularVelocity is in degrees.
        body.AddImpulse(new Vector2(0, 6), body.WorldCenterOfMass + Vector2.UnitX);
        Assert.Equal(3, body.Velocity.Y, 0.001f);
        Assert.Equal(1.5f, float.DegreesToRadians(body.AngularVelocity), 0.001f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_force_from_every_frame_is_as_strong_at_any_frame_rate(int framesPerSecond)
    {
        using var scene = TestScene.Of(Floating);
        var body = scene["Crate"].Require<Body>();
        scene["Crate"].Require<StepHook>().EachFrame = () => body.AddForce(new Vector2(10, 0), body.WorldCenterOfMass);

        for (var i = 0; i < framesPerSecond; i++)
            scene.Frame(1.0 / framesPerSecond);

        // A force of 10 on a mass of 2 for one second gives 5, and the tolerance allows for a few
        // steps more or less.
        Assert.Equal(5, body.Velocity.X, 0.25f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_is_shown_moving_evenly_and_a_teleport_is_shown_at_once(bool movedByScript)
    {
        using var scene = TestScene.Of(Floating);
        var crate = scene["Crate"];
        if (movedByScript)
            crate.Require<StepHook>().EachStep = () => crate.Position += new Vector2(0.12f, 0);
        else
            crate.Require<Body>().Velocity = new Vector2(6, 0);

        scene.Frames(5);
        // A step moves the crate 0.12 but a frame must show 0.1, so the shown place has to lie
        // between steps.
        for (var i = 0; i < 12; i++)
        {
            var before = crate.Position.X;
            scene.Frame();
            Assert.Equal(0.1f, crate.Position.X - before, 0.001f);
        }

        crate.Position = new Vector2(50, 0);
        scene.Frame();
        // Leaves room for one step of 0.12 after the teleport.
        Assert.Equal(50, crate.Position.X, 0.13f);
    }
}
