using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Tests.Game.Economy;

public sealed class InAppStoreTests : IDisposable
{
    private const int GemBag = 1;
    private const int Tickets = 4;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public InAppStoreTests()
    {
        Player.HardMoney = 20;
        UIScreen.OpenScreen(EGameScreen.InAppStore, isClosePrevious: true);
        m_game.Frame();
    }

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static ScrollView Shelf => UIScreen.CurrentScreen!.Owner.GetInTree<ScrollView>()!;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_gem_pack_is_granted_once_after_the_shelf_was_rebuilt()
    {
        PlatformPurchasesManager.Instance.InitializePurchasing();
        m_game.Frame();
        TapBuy(GemBag);
        m_game.Play(1);
        m_game.Tap("Confirm");
        m_game.Play(1);

        Assert.Equal(320, Player.HardMoney);
    }

    [Fact]
    public void Tickets_are_not_charged_for_a_double_tap_or_when_they_are_full()
    {
        Player.TicketMoney = 0;
        TapBuy(Tickets);
        TapBuy(Tickets);
        Assert.Equal((3, 14), (Player.TicketMoney, Player.HardMoney));
        Assert.Null(UIAlertController.m_AlertsManager.CurrentAlert);

        m_game.Play(1);
        TapBuy(Tickets);
        Assert.Equal(14, Player.HardMoney);
        Assert.IsType<YesAlertController>(UIAlertController.m_AlertsManager.CurrentAlert);
    }

    [Theory]
    [InlineData(300, 1)]
    [InlineData(301, 2)]
    [InlineData(9000, 3)]
    public void A_lack_of_gems_centres_the_cheapest_pack_that_covers_it_and_the_place_is_kept(int missing, int cell)
    {
        Shelf.Viewport.SizeDelta = new Vector2(600, 720);
        UIScreen.CheckEnoughMoney(EMoneyType.hard, Player.HardMoney + missing, onSuccessBuy: null);
        m_game.Tap("Back");
        Assert.Equal(EGameScreen.EverboutStartMenu, UIScreen.CurrentScreen!.ScreenType);

        UIScreen.OpenScreen(EGameScreen.InAppStore, isClosePrevious: true);
        m_game.Frame();

        Assert.Equal(Shelf.Viewport.WorldArea.Center.X, Shelf.Content.Owner.Children[cell].Rect.WorldArea.Center.X, 0.01);
    }

    private void TapBuy(int cell) => m_game.Tap(Shelf.Content.Owner.Children[cell].GetInTree<Button>()!.Owner);
}
