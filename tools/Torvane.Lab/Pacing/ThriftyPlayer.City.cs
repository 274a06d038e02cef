using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;
using static Torvane.Game.Town.BuildingUpdater;

namespace Torvane.Lab.Pacing;

// The coins: collecting the city's, and spending them on the cheapest building step or room that is for sale.
internal sealed partial class ThriftyPlayer
{
    private const string BuildMode = "BuildMode";
    private const string RoomList = "Rooms";

    /// <summary>The unlocking of a room card plays this long.</summary>
    private const double RoomOpeningSeconds = 2;

    /// <summary>Wheel notches tried, one at a time, to bring a room card into view.</summary>
    private const int MostScrollNotches = 8;

    private static City City => MainManager.Instance.City!;

    private void CollectCoins()
    {
        foreach (var slot in City.Buildings)
        {
            var badge = slot.Owner.Find("View/Badge")!;
            if (badge.IsActiveInScene && game.CanTap(badge))
                game.Tap(badge);
        }
    }

    private bool TryBuyCheapest()
    {
        var affordable = Offers().Where(offer => Player.HasEnoughMoney(EMoneyType.soft, offer.Cost)).ToList();
        if (affordable.Count == 0)
            return false;

        affordable.MinBy(offer => offer.Cost).Buy();
        return true;
    }

    /// <summary>The next step of every building that has one, and every room whose turn to be opened has come.</summary>
    private IEnumerable<(double Cost, Action Buy)> Offers()
    {
        foreach (var slot in City.Buildings.Where(slot => slot.ButtonState != EButtonState.Completed))
            yield return (slot.GetCurrentCost(), () => BuyStep(slot));

        var mode1 = Player.Mode1Data;
        foreach (var (id, room) in GameDatabase.Instance.GetRoomDictData())
        {
            if (mode1.GetRoomProfileData(id).RoomState == ERoomState.Locked && mode1.PreviousRoomIsAvailable(id))
                yield return (room.OpenRoomPrice, () => OpenRoom(id));
        }
    }

    /// <summary>In building mode, taps the slot's one button, and confirms a new building.</summary>
    private void BuyStep(BuildingUpdater slot)
    {
        var state = slot.ButtonState;
        Count($"{ButtonName(state)} steps");
        game.Tap(BuildMode);
        game.Play(SettleSeconds);
        var button = slot.Owner.Find($"View/Controls/{ButtonName(state)}")!;
        TapOrCall(button, () => button.Require<Button>().Clicked?.Invoke());
        if (state == EButtonState.Build)
        {
            game.Play(SettleSeconds);
            game.Tap("Window/Ok");
        }

        game.Play(SettleSeconds);
        game.Tap(BuildMode);
        game.Play(SettleSeconds);
    }

    private static string ButtonName(EButtonState state) => state switch
    {
        EButtonState.Build => "Build",
        EButtonState.UpgradeSubLevel => "Upgrade",
        EButtonState.UpgradeLevel => "LevelUp",
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "A complete building sells nothing."),
    };

    private void OpenRoom(int id)
    {
        Count("rooms opened");
        OpenRoomList();
        var card = Cards().Single(card => card.RoomReadonlyData.Id == id);
        TapCardButton(card, "Open", card.OnOpenButton);
        game.Play(RoomOpeningSeconds);
        LeaveRoomList();
    }

    private void OpenRoomList()
    {
        game.Tap("Tournaments");
        game.WaitFor(EGameScreen.BetMode1);
        game.Play(SettleSeconds);
    }

    private void LeaveRoomList()
    {
        game.Tap("Back");
        ReachHub();
        game.Play(SettleSeconds);
    }

    private static List<RoomCardUI> Cards() => UIScreen.CurrentScreen!.Owner.GetAllInTree<RoomCardUI>();

    /// <summary>Turns the wheel over the list until the card's button is in view, and taps it.</summary>
    private void TapCardButton(RoomCardUI card, string button, Action operation)
    {
        var target = card.Owner.Find($"Card/Buttons/{button}")!;
        for (var notch = 0; notch < MostScrollNotches && !game.CanTap(target); notch++)
        {
            var isRightOfView = target.Position.X > UIScreen.CurrentScreen!.Owner.Rect.WorldArea.Center.X;
            game.Scroll(RoomList, isRightOfView ? -1 : 1);
        }

        TapOrCall(target, operation);
    }

    /// <summary>Taps the control, or calls what it would call when no tap can reach it, and counts that.</summary>
    private void TapOrCall(SceneObject control, Action operation)
    {
        if (game.CanTap(control))
        {
            game.Tap(control);
            return;
        }

        operation();
        UntappedControls++;
    }
}
