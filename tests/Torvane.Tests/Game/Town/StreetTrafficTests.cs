/*
 * Watches the cars that the street's traffic system makes, moves and removes. The game is launched
 * with an empty start action, and the street template is then put into the scene by itself. Each
 * test advances time and searches the street's tree anew, because cars come and go while it runs.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Town;
using Torvane.Harness;

namespace Torvane.Tests.Game.Town;

public sealed class StreetTrafficTests
{
    private const int MostCars = 4;
    private const float HalfView = 9.6f;

    [Fact]
    public void Cars_keep_coming_both_ways_face_forward_and_leave_out_of_sight()
    {
        using var game = Launch(out var street);
        var lastX = new Dictionary<CarDecor, float>();
        var busiest = 0;

        // Two minutes in steps of a tenth of a second, short enough to see each car close to where
        // it vanishes.
        for (var step = 0; step < 1200; step++)
        {
            game.Frame(0.1);
            busiest = Math.Max(busiest, CarsOf(street).Count);
            foreach (var car in CarsOf(street))
            {
                // A car seen for the first time has no earlier position to compare. After that the
                // sign of its horizontal scale must match its movement, so a car that stands still
                // fails too.
                if (lastX.TryGetValue(car, out var x))
                    Assert.Equal(Math.Sign(car.Owner.LocalScale.X), Math.Sign(car.Owner.Position.X - x));

                lastX[car] = car.Owner.Position.X;
            }
        }

        // Removed cars keep their last entry, which tells where they left.
        var ends = lastX.Where(each => !each.Key.IsAlive()).Select(each => each.Value).ToList();
        Assert.Equal(MostCars, busiest);
        // More departures at each end than cars fit on the road at once, so traffic must have been
        // renewed in both directions.
        Assert.True(ends.Count(x => x < 0) > MostCars && ends.Count(x => x > 0) > MostCars);
        Assert.All(ends, x => Assert.InRange(Math.Abs(x), HalfView + 1, HalfView + 2));
    }

    [Fact]
    public void Hiding_covers_the_cars_on_the_road_and_those_that_come_later()
    {
        using var game = Launch(out var street);
        game.Play(8);

        street.SetCarsVisible(false);
        Assert.DoesNotContain(CarsOf(street), IsShown);
        // Long enough for new cars to arrive, which must be hidden as well.
        game.Play(15);
        Assert.NotEmpty(CarsOf(street));
        Assert.DoesNotContain(CarsOf(street), IsShown);

        street.SetCarsVisible(true);
        Assert.All(CarsOf(street), car => Assert.True(IsShown(car)));
    }

    [Fact]
    public void Traffic_drives_on_after_the_street_was_switched_off()
    {
        using var game = Launch(out var street);
        game.Play(8);
        var before = CarsOf(street);

        street.Owner.Active = false;
        game.Play(1);
        street.Owner.Active = true;
        game.Play(15);

        // Without cars from before the pause, the next check would pass on an empty list.
        Assert.NotEmpty(before);
        Assert.DoesNotContain(before, car => car.IsAlive());
        Assert.NotEmpty(CarsOf(street));
    }

    private static TestGame Launch(out CarManagementSystem street)
    {
        var game = TestGame.Launched(new HeadlessSetup { Start = _ => { } });
        street = Assets.FindTemplate("Prefabs/Game/City/Street")!.Instantiate().Require<CarManagementSystem>();
        return game;
    }

    private static List<CarDecor> CarsOf(CarManagementSystem street) => street.Owner.GetAllInTree<CarDecor>();

    /// <summary>
    /// Hidden cars are still found as CarDecor, so visibility is judged by whether a search of the
    /// car's tree finds a sprite.
    /// </summary>
    private static bool IsShown(CarDecor car) => car.Owner.GetInTree<SpriteView>() is not null;
}
