/*
 * Tests what CheckEnoughMoney does when the player falls short: an advert or a refill for tickets,
 * a trade of gems for coins, and the store for gems. The constructor sets 100 coins, 10 gems and 1
 * ticket, and the expected sums are counted from there. FallShort asks for too much and waits for
 * the offer, the test answers it, and m_retries shows how often the action was tried again after a
 * top-up. Coin sums use the city's rate, so they hold for whatever a gem is worth there.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Tests.Game.Economy;

public sealed class TopUpTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();
    private int m_retries;

    /// <summary>
    /// The body runs after the field initializers, so the game and its player already exist.
    /// </summary>
    public TopUpTests() => (Player.SoftMoney, Player.HardMoney, Player.TicketMoney) = (100, 10, 1);

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static UIAlertController? Popup => UIAlertController.m_AlertsManager.CurrentAlert;

    private static double CoinsPerGem => MainManager.Instance.City!.GetRevenueByHardMoney(1);

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Each price equals what the player holds. Real money is not held in the game, so it fails
    /// even at a price of 0.
    /// </summary>
    [Theory]
    [InlineData(EMoneyType.soft, 100, true)]
    [InlineData(EMoneyType.hard, 10, true)]
    [InlineData(EMoneyType.ticket, 1, true)]
    [InlineData(EMoneyType.real, 0, false)]
    public void Exactly_enough_passes_and_foreign_money_fails_without_an_offer(EMoneyType money, double price, bool passes)
    {
        Assert.Equal(passes, UIScreen.CheckEnoughMoney(money, price, () => m_retries++));

        Assert.Null(Popup);
        // The callback belongs to a top-up: when the money suffices it is not run, and the caller
        // goes on by the returned value.
        Assert.Equal((100, 10, 1, 0), (Player.SoftMoney, Player.HardMoney, Player.TicketMoney, m_retries));
    }

    [Fact]
    public void Only_a_finished_advert_gives_the_missing_tickets()
    {
        FallShort(EMoneyType.ticket, 2);
        m_game.Tap("Advert/Watch");
        m_game.SkipAdvert();
        // A skipped advert gives nothing, but the offer stays open, so it can be tapped again
        // below.
        Assert.Equal((1, 0), (Player.TicketMoney, m_retries));

        m_game.Tap("Advert/Watch");
        m_game.WatchAdvert();

        Assert.Equal((2, 10, 1), (Player.TicketMoney, Player.HardMoney, m_retries));
        Assert.Null(Popup);
        Assert.Single(m_game.AnalyticsEvents(), sent => sent.Parameters?.Contains("Add tickets for ad") == true);
    }

    [Fact]
    public void The_pack_fills_the_tickets_for_its_share_of_the_price()
    {
        FallShort(EMoneyType.ticket, 2);
        // The advert gives the one missing ticket. The pack fills 1 up to 3, and two of its three
        // tickets cost 6 * 2 / 3 = 4 gems.
        Assert.Equal(["+1", "+2", "4"], new[] { "Advert/Count", "Pack/Count", "Price/Amount" }.Select(PopupText));

        m_game.Tap("Pack/Refill");

        Assert.Equal((3, 6, 1), (Player.TicketMoney, Player.HardMoney, m_retries));
        Assert.Null(Popup);
        // The catalogue's pack still costs 6, so the reduced price was not written into the shared
        // data.
        Assert.Equal(6, PlatformPurchasesManager.Instance.PurchaseDatas.Single(pack => pack.Name == "TicketsFan").Price);
    }

    [Fact]
    public void With_no_pack_only_the_advert_is_offered()
    {
        SuggestAddMoneyTicketAlertController.Show(1, purchaseData: null, onWatchAd: null, onBuy: null, onCancel: null);
        m_game.Play(0.5);

        Assert.Equal((true, false), (m_game.CanTap("Advert/Watch"), m_game.CanTap("Pack/Refill")));
    }

    [Fact]
    public void An_offer_that_the_retry_opens_outlives_the_one_just_taken()
    {
        // The price is one ticket above the maximum, so the retry falls short again and opens a
        // new offer from within the first one's callback.
        static void Enter() => UIScreen.CheckEnoughMoney(EMoneyType.ticket, Player.TicketMoneyMax + 1, Enter);
        Enter();
        var first = Popup;
        m_game.Play(0.5);
        m_game.Tap("Advert/Watch");
        m_game.WatchAdvert();
        m_game.Play(0.5);
        // The first offer is gone while the second still takes the tap on Close, so closing the
        // one did not take the other with it.
        Assert.False(first.IsAlive());

        m_game.Tap("Window/Close");
        Assert.Null(Popup);
    }

    [Fact]
    public void Missing_coins_cost_whole_gems_and_declining_costs_nothing()
    {
        // The lack is worth 2.2 gems, which is rounded up to 3.
        FallShort(EMoneyType.soft, 100 + 2.2 * CoinsPerGem);
        m_game.Tap("Window/Close");
        Assert.Equal((100, 10, 0), (Player.SoftMoney, Player.HardMoney, m_retries));

        FallShort(EMoneyType.soft, 100 + 2.2 * CoinsPerGem);
        Assert.Equal("3", PopupText("Price/Amount"));
        m_game.Tap("Window/Trade");

        // The player keeps the coins that rounding up adds. The price itself is not taken, as the
        // callback here just counts.
        Assert.Equal((100 + 3 * CoinsPerGem, 7, 1), (Player.SoftMoney, Player.HardMoney, m_retries));
        Assert.Null(Popup);
    }

    /// <summary>
    /// The coins would cost far more than 3 gems, and the ticket refill costs 4, one more than the
    /// player has.
    /// </summary>
    [Theory]
    [InlineData(EMoneyType.soft, 1e30, "Window/Trade")]
    [InlineData(EMoneyType.ticket, 2, "Pack/Refill")]
    public void Too_few_gems_for_a_top_up_lead_to_the_store_and_back(EMoneyType money, double price, string button)
    {
        Player.HardMoney = 3;
        FallShort(money, price);
        m_game.Tap(button);
        m_game.Frame();
        Assert.Equal(EGameScreen.InAppStore, UIScreen.CurrentScreen!.ScreenType);

        m_game.Tap("Back");

        Assert.Equal(EGameScreen.EverboutStartMenu, UIScreen.CurrentScreen.ScreenType);
        // Coming back from the store changes no money and does not run the callback.
        Assert.Equal((100, 3, 1, 0), (Player.SoftMoney, Player.HardMoney, Player.TicketMoney, m_retries));
    }

    [Fact]
    public void A_lack_of_gems_opens_the_store_on_the_cheapest_pack_that_covers_them()
    {
        // 10 gems are held, so exactly 1000 are missing.
        FallShort(EMoneyType.hard, 10 + 1000);

        var shelf = UIScreen.CurrentScreen!.Owner.GetInTree<ScrollView>()!;
        var truckload = shelf.Content.Owner.Children[3];
        Assert.Equal(shelf.Viewport.WorldArea.Center.X, truckload.Rect.WorldArea.Center.X, 0.01);
        // Just one cell may have left Idle, and it must be in Spotlight. The test for InAppCellUI
        // keeps other animators in the cells out of the count.
        Assert.Equal(["Spotlight"], shelf.Content.Owner.GetAllInTree<Animator>()
            .Where(cell => cell.Owner.Get<InAppCellUI>() is not null && cell.CurrentState != "Idle").Select(cell => cell.CurrentState));
    }

    [Fact]
    public void A_pack_priced_in_coins_is_bought_once_after_their_top_up()
    {
        List<ShopRewardItem> ticket = [new(EEntityType.Money, (int)EMoneyType.ticket, 1)];
        // The pack costs two gems' worth of coins more than the 100 held, so buying it first opens
        // the coin offer.
        var pack = new PurchaseData(9, "", default, EMoneyType.soft, 100 + 2 * CoinsPerGem, 0, 0, ticket, null);
        UIScreen.CurrentScreen!.BuyPurchase(pack, _ => m_retries++);
        m_game.Play(0.5);

        m_game.Tap("Window/Trade");

        // The trade brings the coins to the exact price and the purchase takes them to 0: two gems
        // fewer, one ticket more, and one callback.
        Assert.Equal((0, 8, 2, 1), (Player.SoftMoney, Player.HardMoney, Player.TicketMoney, m_retries));
    }

    /// <summary>
    /// Finds the label by the end of its path; Single fails if the popup has none or several that
    /// match.
    /// </summary>
    private static string PopupText(string path) =>
        Popup!.Owner.GetAllInTree<Label>().Single(label => label.Owner.Path.EndsWith(path, StringComparison.Ordinal)).Text;

    /// <summary>
    /// The price must be more than the player holds, or the first check fails. The half second lets
    /// the offer open before it is tapped.
    /// </summary>
    private void FallShort(EMoneyType money, double price)
    {
        Assert.False(UIScreen.CheckEnoughMoney(money, price, () => m_retries++));
        m_game.Play(0.5);
    }
}
