using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Weapons;
using Torvane.Game.GameData.Catalog;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights.Weapons;

public sealed class BeamAndContactWeaponTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("Drill", "Front", true)]
    [InlineData("Drill", "Front", false)]
    [InlineData("Saw", "Front", true)]
    [InlineData("Saw", "Front", false)]
    [InlineData("JackHammer", "Front", true)]
    [InlineData("JackHammer", "Front", false)]
    [InlineData("Laser", "Top", true)]
    [InlineData("Laser", "Top", false)]
    [InlineData("Circular", "Top", true)]
    [InlineData("Circular", "Top", false)]
    public void It_hurts_only_the_other_car_and_about_as_much_as_it_says(string part, string slot, bool onAlly)
    {
        var (armed, unarmed) = (Cars.Build("Wedge", (slot, part)), Cars.Build("Skip"));
        m_game.StageFight(onAlly ? armed : unarmed, onAlly ? unarmed : armed);
        var data = (WeaponSO)Cars.Part(part);
        var health = (onAlly ? m_game.Enemy : m_game.Ally).HealthPoints;
        List<(bool Ally, float Damage)> hits = [];
        Player.TakeDamageEvent += (ally, left, _) => hits.Add((ally, health - (health = left)));

        m_game.Play(2.2);
        Assert.Equal(part == "Laser", hits.Count > 0);

        m_game.Play(1.3);
        hits.Clear();
        m_game.Play(3.8);

        Assert.All(hits, hit => Assert.Equal(!onAlly, hit.Ally));
        Assert.All(hits, hit => Assert.Equal(data.DPS * data.DamageFrequency, hit.Damage, tolerance: 0.01));
        Assert.InRange(hits.Sum(hit => hit.Damage) / 3.8 / data.DPS, 0.7, 1.15);
    }

    [Fact]
    public void A_saws_spinner_goes_with_its_car()
    {
        m_game.StageFight(Cars.Build("Wedge", ("Top", "Circular")), Cars.Build("Wedge"));
        Assert.NotNull(Scene.Find<Rotator>());

        m_game.Battle.CloseBattle();
        m_game.Frame();

        Assert.Null(Scene.Find<Rotator>());
    }
}
