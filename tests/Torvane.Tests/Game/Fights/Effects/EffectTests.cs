/*
 * Checks small visual effects in scenes written as YAML: league stars, rising income texts,
 * flipped effects and steered coin particles. Each test builds its own scene, triggers the
 * component or lets it start by itself, advances frames or seconds, and compares positions,
 * sprites and lifetimes. No fight is needed, so the scenes hold just the objects that the effect
 * refers to.
 */
using Torvane.Engine.Rendering;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Effects;

namespace Torvane.Tests.Game.Fights.Effects;

public sealed class EffectTests
{
    /// <summary>
    /// The order of m_starsList is the order of the leagues, and two sprites mean that two leagues
    /// exist. The prototype is 40 wide, which is also the step between stars in the expected
    /// places.
    /// </summary>
    private const string Stars = """
        children:
          Row:
            rect: { w: 800, h: 100 }
            components:
              StarsInstantiator: { m_placeForStars: ., m_starProto: Star, m_starsList: [Sprites/UI/Icons/Star, Sprites/UI/Icons/Gem] }
          Star: { rect: { w: 40, h: 40 }, components: { Image: {} } }
        """;

    private const string Income = """
        children:
          Text: { rect: { w: 200, h: 50 }, components: { Label: { Color: gold }, IncomeTextInstantiator: {} } }
        """;

    /// <summary>
    /// A league has five stages: stage 5 fills the first with five stars, and stage 7 is two into
    /// the second, so it shows two gems. Stage 0 shows no star, so its empty icon name is never
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(0, "", new float[0])]
    [InlineData(5, "Star", new float[] { -20, 20, 60, 100, 140 })]
    [InlineData(7, "Gem", new float[] { -40, 0 })]
    public void A_stage_shows_as_stars_of_its_league(int stage, string icon, float[] places)
    {
        using var scene = TestScene.Of(Stars);

        scene["Row"].Require<StarsInstantiator>().InstantiateStars(stage);
        scene.Frame();

        Assert.Equal(places, scene["Row"].Children.Select(star => star.LocalPosition.X));
        Assert.All(scene["Row"].GetAllInTree<Image>(), star => Assert.Equal(icon, star.Sprite!.Name));
    }

    /// <summary>
    /// Two leagues of five stages end at 10, so 11 is the first value refused. The row must still
    /// be empty, so the check has to come before any star is made.
    /// </summary>
    [Fact]
    public void A_stage_past_the_last_league_is_refused_and_leaves_no_star()
    {
        using var scene = TestScene.Of(Stars);

        Assert.Throws<ArgumentOutOfRangeException>(() => scene["Row"].Require<StarsInstantiator>().InstantiateStars(11));
        Assert.Empty(scene["Row"].Children);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_income_text_rises_and_fades_and_goes_when_it_is_old_or_hidden(bool hidden)
    {
        using var scene = TestScene.Of(Income);
        var (text, label) = (scene["Text"], scene["Text"].Require<Label>());
        text.Require<IncomeTextInstantiator>().Init("+25");

        scene.Play(0.5);
        Assert.Equal("+25", label.Text);
        // Half a second gives half the fade and a rise of 50. The tolerances leave room for a
        // frame or two.
        Assert.Equal(50, text.Rect.AnchoredPosition.Y, tolerance: 4f);
        Assert.Equal(0.5f, label.Alpha, tolerance: 0.04f);

        text.Active = !hidden;
        // Hiding must destroy the text within 0.01 seconds, at about half its life. Left visible,
        // it is gone by 1.02 seconds in all.
        scene.Play(hidden ? 0.01 : 0.52);
        Assert.True(text.IsDestroyed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_flipped_effect_faces_the_way_its_car_does(int facing)
    {
        using var scene = TestScene.Of($$"""
            children:
              Car: { scale: [{{facing}}, 1] }
              Car/Effect: { rotation: 30, scale: [-2, 3], components: { Flip_FX: {} } }
            """);

        scene.Frames(2);

        // The effect's own mirroring and its rotation of 30 must both be gone, leaving the size 2
        // by 3 turned by the car's scale alone: (2, 3) or (-2, 3).
        Assert.Equal(new Vector2(2 * facing, 3), scene["Car/Effect"].ToWorld(Vector2.One));
    }

    [Theory]
    [InlineData("IconDollar", true)]
    [InlineData("IconOther", false)]
    public void Particles_fly_to_where_the_coin_icon_is_on_the_screen_and_end_there(string icon, bool steered)
    {
        using var scene = TestScene.Of($$"""
            children:
              Wide: { components: { Camera: { Size: 20, SortingLayers: [Default] } } }
              Close: { components: { Camera: { Size: 5, SortingLayers: [UI] } } }
              {{icon}}: { position: [0, 4], components: { SpriteView: { SortingLayer: UI } } }
              Coins:
                components:
                  Particles: { Sprites: [Sprites/UI/Icons/Coin], Bursts: { 0: 60 } }
                  ParticleSystemGoal_FX: { particleSystem1: . }
            """);
        var coins = scene["Coins"].Require<Particles>();

        scene.Frames(3);
        // The burst makes 60 particles. With a coin icon to steer to, 50 are left after three
        // frames, and with another icon all 60 are.
        Assert.Equal(steered ? 50 : 60, coins.Live.Length);

        scene.PlayUntil(() => coins.Live.IsEmpty || coins.Live[0].Remaining <= 0);
        if (steered)
        {
            // The icon is at 4 in a camera of size 5. The same screen height in the camera of size
            // 20 is 4 * 20 / 5 = 16, so the coin must end close to that.
            Assert.InRange(coins.Live[0].Position.Y, 14, 16);
            Assert.Equal(-90, coins.Live[0].Rotation, tolerance: 0.1f);
        }
        else
        {
            Assert.True(coins.Live.IsEmpty);
        }
    }
}
