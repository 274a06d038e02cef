/*
 * Watches staged cars on their wheels: pairs of wheel types must pull away without tipping or
 * bouncing, and dust must depend on touching the ground.
 */
using Torvane.Engine.Rendering;
using Torvane.Game.GameData.Catalog;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights.Wheels;

public sealed class WheelMixTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("Wedge", "WheelRear")]
    [InlineData("Bus", "WheelMiddle")]
    public void A_car_on_any_mix_of_wheels_drives_off_level(string body, string oddSlot)
    {
        var wheels = Cars.AllParts.OfType<WheelSO>().Select(wheel => wheel.AssetName).ToList();
        // Takes each ordered pair, a wheel with itself included, so three wheel types would make
        // nine fights in one case.
        foreach (var (usual, odd) in wheels.SelectMany(usual => wheels.Select(odd => (usual, odd))))
        {
            m_game.StageFight(Cars.Build(body, ("Wheel", usual), (oddSlot, odd)), Cars.Build(body));
            m_game.Play(0.95);
            var car = m_game.Ally.Owner;
            // Measured after the car has settled, so the lean that unequal wheels give it at rest
            // counts as level.
            var (start, lean) = (car.Position, car.Rotation);

            for (var frame = 0; frame < 80; frame++)
            {
                m_game.Frame();
                Assert.True(Math.Abs(car.Rotation - lean) < 3, $"{usual} with {odd} rears");
                Assert.True(Math.Abs(car.Position.Y - start.Y) < 0.05f, $"{usual} with {odd} bounces");
            }

            Assert.True(car.Position.X - start.X > 3, $"{usual} with {odd} crawls");
        }
    }

    [Fact]
    public void A_wheel_raises_dust_only_on_the_ground_and_its_eye_stays_upright()
    {
        m_game.StageFight(Cars.Build("Wedge"), Cars.Build("Wedge", ("Wheel", "Cyclops")));
        var car = m_game.Enemy.Owner;
        var dust = car.Tree().First(each => each.Name == "Dust").Require<Particles>();

        m_game.Play(1.7);
        Assert.False(dust.Live.IsEmpty);
        Assert.InRange(dust.Live[^1].Position.Y, -2.3f, -2);
        Assert.Equal(car.Rotation, car.Tree().First(each => each.Name == "Eye").Rotation, tolerance: 0.01f);

        // By the end of the 0.9 seconds the old dust must have died, and the car must not have
        // landed and raised more.
        car.Position += new Vector2(0, 8);
        m_game.Play(0.9);
        Assert.True(dust.Live.IsEmpty);
    }
}
