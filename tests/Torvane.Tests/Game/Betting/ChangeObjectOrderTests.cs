/*
 * Checks how ChangeObjectOrder.SetupObjectForUI prepares a car, built from a short scene text, for
 * display on a screen. One test follows the scale; the other follows sorting layers, orders and
 * the animator over two calls on the same car, because each call starts from the orders that the
 * last one left.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Betting;

namespace Torvane.Tests.Game.Betting;

public sealed class ChangeObjectOrderTests
{
    /// <summary>A car whose parts stand on other layers and orders, one of them switched off.</summary>
    private const string Car = """
        children:
          Car:
            scale: [{0}, 1]
            components: { Animator: { States: Animations/UI/PopIn }, SortingGroup: { SortingLayer: City, Order: 1 } }
            children:
              Body: { components: { SpriteView: { Order: 2 } } }
              Wheel: { components: { SpriteView: { SortingLayer: Popups, Order: -3 } } }
              Spare: { active: false, components: { SpriteView: { Order: 2 } } }
        """;

    /// <summary>
    /// Only the sign of the horizontal scale survives: -1 gives -0.68, 2 gives 0.68, and 0 counts
    /// as positive.
    /// </summary>
    [Theory]
    [InlineData(-1, -0.68f)]
    [InlineData(0, 0.68f)]
    [InlineData(2, 0.68f)]
    public void A_car_keeps_its_facing_at_the_screens_scale(float scaleX, float expectedX)
    {
        // Replace fills in the scale because string.Format would take the other braces of the text
        // for placeholders.
        using var scene = TestScene.Of(Car.Replace("{0}", $"{scaleX}"));

        ChangeObjectOrder.SetupObjectForUI(scene["Car"]);

        Assert.Equal(new Vector2(expectedX, 0.68f), scene["Car"].LocalScale);
    }

    [Fact]
    public void Each_call_lifts_the_active_parts_onto_the_screens_layer_and_stills_them()
    {
        using var scene = TestScene.Of(Car.Replace("{0}", "1"));
        var car = scene["Car"];

        ChangeObjectOrder.SetupObjectForUI(car);
        Assert.False(car.Require<Animator>().Enabled);
        // Orders 1, 2 and -3 each rise by 4, and Popups gives way to UI; the inactive Spare is
        // missing from the list and keeps its values.
        Assert.Equal([("UI", 5), ("UI", 6), ("UI", 1)], Orders(car));
        Assert.Equal(("Default", 2), Order(car.Children.Single(child => child.Name == "Spare").Require<SpriteView>()));

        ChangeObjectOrder.SetupObjectForUI(car);
        Assert.Equal([("UI", 9), ("UI", 10), ("UI", 5)], Orders(car));
    }

    private static (string Layer, int Order)[] Orders(SceneObject car) =>
        [Order(car.Require<SortingGroup>()), .. car.GetAllInTree<SpriteView>().Select(Order)];

    private static (string Layer, int Order) Order(ISorted sorted) => (sorted.SortingLayer.Name, sorted.Order);
}
