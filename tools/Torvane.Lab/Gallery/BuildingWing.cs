/*
 * The stagings build on one another. OpenOffer plays to the first screen, hands out coins, enters
 * the building mode and taps the slot's build control; Build goes on to accept the offer and lets
 * watchSeconds pass. The popup pictures then tap the body of a standing building, the one by the
 * edge in a city launched whole.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Frame;
using Torvane.Game.Town;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>Both popups of the city, one of them beside the screen's edge, and a building going up.</summary>
internal sealed class BuildingWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        new("building-offer", game => OpenOffer(game, "Diner")),
        new("building-construction", game => Build(game, "Diner", watchSeconds: 0.65)),
        new("building-popup", game =>
        {
            Build(game, "RadioTower", watchSeconds: 3);
            // The lookup needs a Building under the slot, so it can only follow Build.
            game.Tap(Slot("RadioTower").GetInTree<Building>()!.Owner.Find("Body")!);
            game.Play(1);
        }),
        new("building-popup-by-the-edge", game =>
        {
            game.PlayToFirstScreen();
            game.LaunchWithWholeCity();
            game.Tap("BuildMode");
            game.Play(1);
            game.Tap(Slot("TicketBooth").GetInTree<Building>()!.Owner.Find("Body")!);
            game.Play(1);
        }),
    ];

    /// <summary>
    /// Needs a running game with a city in it, and a slot of exactly this name.
    /// </summary>
    private static SceneObject Slot(string name) => MainManager.Instance.City!.Owner.Find(name)!;

    private static void OpenOffer(HeadlessGame game, string slot)
    {
        game.PlayToFirstScreen();
        MainManager.CurrentPlayer.SoftMoney = 50_000;
        game.Tap("BuildMode");
        game.Play(1);
        game.Tap(Slot(slot).Find("View/Controls/Build")!);
        game.Play(1);
    }

    private static void Build(HeadlessGame game, string slot, double watchSeconds)
    {
        OpenOffer(game, slot);
        game.Tap("Window/Ok");
        game.Play(watchSeconds);
    }
}
