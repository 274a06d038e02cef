/*
 * Builds a scene by hand with only a camera and the street, lets the street run, then replaces the
 * traffic in the near lane with one of each vehicle.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Town;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>The bare street, with every vehicle of its traffic lined up.</summary>
internal sealed class StreetWing : IWing
{
    private static readonly string[] s_vehicles = ["Bathtub", "HotDog", "Toaster", "TowTruck", "Snail"];

    /// <summary>
    /// The empty start leaves the world without a game, so LineUp has to make its own camera.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() => [new("street", LineUp) { Setup = new HeadlessSetup { Start = _ => { } } }];

    private static void LineUp(HeadlessGame game)
    {
        var camera = SceneObject.Create("Camera").Add<Camera>();
        var street = Assets.FindTemplate("Prefabs/Game/City/Street")!.Instantiate();
        camera.Size = 5.4f;
        camera.SortingLayers.Add(street.GetInTree<SpriteView>()!.SortingLayer);
        game.Play(9);

        var lane = street.Find("NearLane")!;
        // Hides the cars already in the lane. This comes before the line-up is added, or the new
        // vehicles could be hidden with them.
        lane.GetAllInTree<CarDecor>().ForEach(car => car.SetVisible(false));
        // Places them 3.5 apart from 4 onwards: 4, 7.5, 11, 14.5 and 18.
        foreach (var (index, name) in s_vehicles.Index())
            Assets.FindTemplate($"Prefabs/Game/City/Traffic/{name}")!.Instantiate(lane).LocalPosition = new(4 + index * 3.5f, 0);
    }
}
