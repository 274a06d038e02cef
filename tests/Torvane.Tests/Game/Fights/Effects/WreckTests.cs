/*
 * Blows up a lifted car and checks the sound, the floor mark and the scrap, then that the mark
 * disappears.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Effects;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights.Effects;

public sealed class WreckTests
{
    private const float Floor = -2.23f;

    [Fact]
    public void A_car_blown_up_in_the_air_stills_the_engines_and_litters_the_floor_for_a_while()
    {
        using var game = TestGame.AtFirstScreen();
        game.StageFight(Cars.Build("Wedge"), Cars.Build("Wedge"));
        // This is the surviving car's engine, so its silence later comes from the end of the fight
        // and not from its own destruction.
        var engine = game.Ally.Owner.Require<AudioSource>();
        game.Play(0.5);
        Assert.True(engine.IsPlaying);

        // Raised by 2 so that a mark at floor height cannot simply be the car's position.
        game.Enemy.Owner.Position += new Vector2(0, 2);
        game.Enemy.TakeDamage(float.MaxValue);
        game.Play(3);

        var mark = Scene.Find<ExplosionDecal_FX>()!.Owner;
        Assert.False(engine.IsPlaying);
        Assert.Contains("Sounds/Fight/Wreck", game.SoundsStarted);
        Assert.Equal(Floor, mark.Position.Y, tolerance: 0.001f);
        var scrap = mark.Root.Find("Scrap")!.Require<Particles>().Live.ToArray();
        // Without this, the check on each piece would pass with no scrap at all.
        Assert.NotEmpty(scrap);
        Assert.All(scrap, piece => Assert.InRange(piece.Position.Y, Floor, Floor + 0.6f));

        game.Play(1.5);
        Assert.False(mark.IsAlive());
    }
}
