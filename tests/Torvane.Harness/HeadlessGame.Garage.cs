using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Betting;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Workshop;

namespace Torvane.Harness;

// Building a car in the garage, by holding a part's icon and carrying it.
public partial class HeadlessGame
{
    private const int DragSteps = 10;

    /// <summary>How long the held icon waits beyond the hold, and how long it is carried.</summary>
    private const double DragPauseSeconds = 0.3;

    /// <summary>Where the screens' camera shows an object: a car, a slot, the garage's car area.</summary>
    public static Vector2 OnScreen(SceneObject target) =>
        Camera.Of(SortingLayer.Named(ChangeObjectOrder.UiSortingLayer))!.WorldToScreen(target.Position);

    /// <summary>Shows only the part's kind, holds its icon until it follows the finger, carries it to the point and lets go.</summary>
    public void DragPart(EquipmentVolatileData part, Vector2 to)
    {
        var filter = $"Filters/{FilterOf(part.Type)}";
        Tap(filter);
        var garage = (GaragePanel)UIScreen.CurrentScreen!;
        var from = PointOf(garage.Icons.First(icon => icon.EquipmentData == part).Owner);
        PressAt(from);
        Play(GameConstants.HoldForDragTime + DragPauseSeconds);
        for (var step = 1; step <= DragSteps; step++)
            MoveTo(Vector2.Lerp(from, to, (float)step / DragSteps));

        Release();
        Tap(filter);
    }

    private static string FilterOf(EquipmentType type) => type switch
    {
        EquipmentType.Body => "Bodies",
        EquipmentType.Wheel => "Wheels",
        EquipmentType.Weapon => "Weapons",
        _ => "Gadgets",
    };
}
