/*
 * Shortfall asks for a price the player cannot meet and pictures what the game offers in return.
 * The other two exhibits open the store directly and scroll it, or leave the game for an hour and
 * come back.
 */
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;

namespace Torvane.Lab.Gallery;

/// <summary>The top-ups, the store and the welcome back.</summary>
internal sealed class MoneyWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        Shortfall("money-coins", EMoneyType.soft, 1500),
        Shortfall("money-tickets", EMoneyType.ticket, 2),
        Shortfall("money-store", EMoneyType.hard, 100),
        Shortfall("money-store-truckload", EMoneyType.hard, 1000),
        new("money-store-end", game =>
        {
            game.PlayToFirstScreen();
            UIScreen.OpenScreen(EGameScreen.InAppStore, isClosePrevious: true);
            game.Frame();
            game.Scroll("Shelf", -20);
        }),
        new("money-offline", game =>
        {
            game.PlayToFirstScreen();
            // Cleared before the hour away, so that the return is not taken for a first run.
            MainManager.CurrentProfile.FirstRun = false;
            game.StayAway(TimeSpan.FromHours(1));
            game.Play(1);
        }),
    ];

    private static Exhibit Shortfall(string name, EMoneyType moneyType, double price) => new(name, game =>
    {
        game.PlayToFirstScreen();
        // Against the price of 2 this leaves the player one ticket short; coins and gems stay as
        // the first screen left them.
        MainManager.CurrentPlayer.TicketMoney = 1;
        UIScreen.CheckEnoughMoney(moneyType, price, onSuccessBuy: null);
        game.Play(1);
    });
}
