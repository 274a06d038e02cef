/*
 * Compares how a price control looks when the player is one unit short and when the money just
 * suffices. Each case opens its control through Open, which also reports the currency and cost;
 * SetMoney then sets the two amounts, and the test samples the rendered face and the label's
 * colour after each. Controls are found by the end of their scene path, so they must be on show
 * before they are looked up.
 */
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Tests.Game.Economy;

/// <summary>A price that the player cannot pay looks so wherever it stands, as the city's upgrades do, until the money comes.</summary>
public sealed class PriceLookTests : IDisposable
{
    /// <summary>At most what is left of a payable face's brightness under the shade.</summary>
    private const float Shaded = 0.6f;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The paths are endings, matched against the full path of active objects. The streak's button
    /// has its price in the caption, so its label is checked in place of an amount.
    /// </summary>
    [Theory]
    [InlineData("gems for coins", "Window/Trade", "Window/Trade/Face/Price/Amount")]
    [InlineData("a streak's entry", "Window/Ok", "Window/Ok/Face/Label")]
    [InlineData("a room's opening", "Room4/Card/Buttons/Open", "Room4/Card/Buttons/Open/Face/Price/Amount")]
    [InlineData("a room's entry", "Room1/Card/Buttons/Play", "Room1/Card/Buttons/Play/Face/Price/Amount")]
    [InlineData("a building", "Diner/View/Controls/Build", "Diner/View/Controls/Build/Face/Price/Amount")]
    public void A_price_out_of_reach_is_shaded_and_greyed_and_lights_up_when_the_money_comes(
        string price, string button, string amount)
    {
        // Has to come first, because opening may relaunch the game and brings the control on show.
        var (money, cost) = Open(price);
        var control = Shown(button);
        var label = Shown(amount).Require<Label>();
        SetMoney(money, cost - 1);
        // Both values are kept before the money changes, as the same control is measured again
        // afterwards.
        var shortFace = Brightness(m_game.ColorAt(FacePoint(control)));
        var shortColor = label.Color;

        SetMoney(money, cost);

        // The limit is relative to the same face when payable: a brightness of 2.0 there allows at
        // most 1.2 here.
        Assert.InRange(shortFace, 0, Brightness(m_game.ColorAt(FacePoint(control))) * Shaded);
        Assert.True(Brightness(shortColor) < Brightness(label.Color), $"{price}: {shortColor} is no greyer than {label.Color}");
    }

    /// <summary>Opens the control that asks the price, and says what it asks.</summary>
    private (EMoneyType Money, double Cost) Open(string price)
    {
        switch (price)
        {
            case "gems for coins":
                // With no coins the whole 1500 is missing, which opens the offer; its price is the
                // number of gems it worked out.
                Player.SoftMoney = 0;
                UIScreen.CheckEnoughMoney(EMoneyType.soft, 1500, onSuccessBuy: null);
                m_game.Play(1);
                return (EMoneyType.hard, Scene.Find<SuggestAddMoneySoftAlertController>()!.CachedRequiredHardMoneyCount);
            case "a streak's entry":
                m_game.LaunchWithWholeCity();
                m_game.Tap("Streak");
                m_game.Play(1);
                return (EMoneyType.ticket, GameConstants.Mode3_EntryPriceInTicket);
            // Both rooms stand on the same screen. Room 4 tells its opening price itself, while
            // the entry to room 1 is taken as one ticket.
            case "a room's opening" or "a room's entry":
                m_game.Tap("Tournaments");
                m_game.Play(1);
                return price == "a room's entry"
                    ? (EMoneyType.ticket, 1)
                    : (EMoneyType.soft, Shown("Room4").Require<RoomCardUI>().RoomReadonlyData.OpenRoomPrice);
            default:
                m_game.Tap("BuildMode");
                m_game.Play(1);
                return (EMoneyType.soft, MainManager.Instance.City!.Buildings[1].GetCurrentCost());
        }
    }

    /// <summary>
    /// Single makes the test fail when no active object or more than one has this ending, so a
    /// vague path cannot pick the wrong control.
    /// </summary>
    private static SceneObject Shown(string path) =>
        Scene.Objects().Single(each => each.IsActiveInScene && each.Path.EndsWith(path, StringComparison.Ordinal));

    private void SetMoney(EMoneyType money, double amount)
    {
        // Gems and tickets are whole numbers, so the cast drops any fraction. A currency other
        // than coins or gems ends up as tickets.
        switch (money)
        {
            case EMoneyType.soft: Player.SoftMoney = amount; break;
            case EMoneyType.hard: Player.HardMoney = (int)amount; break;
            default: Player.TicketMoney = (int)amount; break;
        }

        // Gives the controls time to take on their new look before a pixel is read.
        m_game.Play(0.1);
    }

    /// <summary>On the face, just inside its left edge, clear of caption, icon and amount.</summary>
    private static Vector2 FacePoint(SceneObject control)
    {
        // The point is 4% of the width in, at half height: a face from x 100 to 300 is sampled at
        // 108.
        var face = HeadlessGame.ScreenArea(control.Find("Face")!);
        return new Vector2(face.Min.X + (face.Max.X - face.Min.X) * 0.04f, (face.Min.Y + face.Max.Y) / 2);
    }

    /// <summary>
    /// A plain sum of the channels without alpha, good enough to tell which of two colours is
    /// darker.
    /// </summary>
    private static float Brightness(Color color) => color.R + color.G + color.B;
}
