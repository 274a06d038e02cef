/*
 * Runs a single particle emitter for known lengths of time and checks how many particles live,
 * where they are and how they are drawn. Each test builds its scene with Effect, which puts the
 * given settings into the YAML and hands back the emitter. Counts are read from Live, so a
 * particle's lifetime matters as much as the rate of emission.
 */
using Torvane.Engine.Rendering;

namespace Torvane.Tests.Engine.Rendering;

public class ParticlesTests
{
    /// <summary>
    /// Each run lasts 2.5 seconds, and a lifetime of 9 keeps all that was emitted alive. The
    /// numbers fit a cycle of one second: 10.5 gives 10 without a loop, and with a loop and a delay
    /// (2.5 - 0.45) * 10.5 = 21.5 gives 21. The looped burst fires at 0, 1 and 2, so 3 * 3 = 9.
    /// </summary>
    [Theory]
    [InlineData("Rate: 10.5", 10)]
    [InlineData("Rate: 10.5, Loops: true, Delay: 0.45", 21)]
    [InlineData("Bursts: { 0: 3, 0.5: 4 }", 7)]
    [InlineData("Bursts: { 0: 3 }, Loops: true", 9)]
    [InlineData("Bursts: { 0: 30 }, Limit: 5", 5)]
    [InlineData("Rate: 10, PlaysOnEnable: false", 0)]
    public void Emission_does_not_depend_on_the_frame_rate(string settings, int expected)
    {
        foreach (var frames in new[] { 25, 250 })
        {
            using var scene = Effect($"Lifetime: 9, {settings}", out var particles);

            for (var i = 0; i < frames; i++)
                scene.Frame(2.5 / frames);

            Assert.Equal(expected, particles.Live.Length);
        }
    }

    [Fact]
    public void Dust_lies_along_the_way_gone_but_not_along_a_jump()
    {
        using var scene = Effect("RateByDistance: 1, Loops: true", out var particles);
        scene.Frame();

        particles.Owner.Position = new Vector2(4, 0);
        scene.Frame();
        particles.Owner.Position = new Vector2(40, 0);
        scene.Frame();

        // The move of 4 leaves one particle per unit; the jump of 36 leaves none.
        Assert.Equal([1, 2, 3, 4], particles.Live.ToArray().Select(particle => particle.Position.X));
    }

    [Fact]
    public void A_prewarmed_loop_is_full_at_once_and_dies_out_when_stopped_without_touching_the_games_chance()
    {
        using var scene = Effect("Rate: 20, Loops: true, Prewarm: true, Speed: [1, 2]", out var particles);
        // The speed range makes the emitter draw random numbers, which must not come from the
        // world's own generator.
        var chance = scene.World.Chance.State;

        scene.Frame();
        Assert.InRange(particles.Live.Length, 19, 21);
        particles.Stop();
        scene.Play(0.5);
        // Particles live for one second, so half of the 20 are left 0.5 seconds after the stop,
        // and none after 1.1.
        Assert.InRange(particles.Live.Length, 9, 11);
        scene.Play(0.6);

        Assert.Equal(0, particles.Live.Length);
        Assert.Equivalent(chance, scene.World.Chance.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_particle_is_drawn_tinted_where_its_mirrored_and_scaled_emitter_sends_it(bool local)
    {
        using var scene = Effect(
            $"Bursts: {{ 0: 1 }}, Direction: 0, Spread: 0, Speed: 4, Color: '#FF0000', Local: {(local ? "true" : "false")}",
            out var particles);
        particles.Owner.LocalScale = new Vector2(-2, 2);

        scene.Play(0.5);

        // In 0.5 seconds at speed 4 the particle goes 2 units to the right, which the scale of -2
        // turns into x = -4. The result must be the same in local and in world space.
        var camera = scene["Camera"].Require<Camera>();
        Assert.True(scene.ColorAt(camera.WorldToScreen(new Vector2(-4.5f, 0))) is { R: > 0.5f, G: 0 });
        Assert.Equal(Color.Black, scene.ColorAt(camera.WorldToScreen(new Vector2(4, 0))));
    }

    /// <summary>
    /// The settings land inside a flow mapping, so they must be written as "Key: value" pairs
    /// parted by commas. The caller disposes the scene.
    /// </summary>
    private static TestScene Effect(string settings, out Particles particles)
    {
        var scene = TestScene.Of($$"""
            children:
              Camera: { components: { Camera: { SortingLayers: [Default] } } }
              Effect: { components: { Particles: { Sprites: [Sprites/UI/Kit/Rounded], {{settings}} } } }
            """);
        particles = scene["Effect"].Require<Particles>();
        return scene;
    }
}
