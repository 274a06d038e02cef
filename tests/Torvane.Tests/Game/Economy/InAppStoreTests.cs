/*
 * Exercises the in-app store screen of a running game: what its packs grant and charge, how the
 * shelf scrolls to a suitable pack, and how the cells are coloured. The constructor leaves the
 * player with 20 gems on the open store, and each test then taps, scrolls or reopens it. Shelf,
 * City and Player look their objects up afresh on each use, so they stay right after a screen
 * change or a relaunch. A cell's place on the shelf equals its pack's place in PurchaseDatas,
 * which is why plain numbers name the packs.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Tests.Game.Economy;

public sealed class InAppStoreTests : IDisposable
{
    private const int GemBag = 1;
    private const int Tickets = 7;

    /// <summary>
    /// Prices are in gems and rise with the cell, so the last entry is the dearest coin pack.
    /// </summary>
    private static readonly (int Cell, int Price)[] s_coinPacks = [(4, 10), (5, 45), (6, 150)];

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public InAppStoreTests()
    {
        // 20 gems pay for the tickets at 6 but not for the coin pack at 150, and the tests count
        // from this amount.
        Player.HardMoney = 20;
        UIScreen.OpenScreen(EGameScreen.InAppStore, isClosePrevious: true);
        m_game.Frame();
    }

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static ScrollView Shelf => UIScreen.CurrentScreen!.Owner.GetInTree<ScrollView>()!;

    private static City City => MainManager.Instance.City!;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_gem_pack_is_granted_once_after_the_shelf_was_rebuilt()
    {
        // Initializing again while the store is open is what rebuilds the shelf. If the old cells
        // still listened, the one purchase below would be granted more than once.
        PlatformPurchasesManager.Instance.InitializePurchasing();
        m_game.Frame();
        TapBuy(GemBag);
        m_game.Play(1);
        m_game.Tap("Confirm");
        m_game.Play(1);

        // The 20 gems from the constructor plus one grant of 300.
        Assert.Equal(320, Player.HardMoney);
    }

    [Fact]
    public void Tickets_are_not_charged_for_a_double_tap_or_when_they_are_full()
    {
        Player.TicketMoney = 0;
        m_game.Scroll("Shelf", -10);
        TapBuy(Tickets);
        TapBuy(Tickets);
        // One charge of 6 leaves 14 of the 20 gems. The second tap came at once, so it neither
        // charged nor raised the alert for full tickets.
        Assert.Equal((3, 14), (Player.TicketMoney, Player.HardMoney));
        Assert.Null(UIAlertController.m_AlertsManager.CurrentAlert);

        // After a second the button answers again, and now the tap meets the full count of 3: an
        // alert and no charge.
        m_game.Play(1);
        TapBuy(Tickets);
        Assert.Equal(14, Player.HardMoney);
        Assert.IsType<YesAlertController>(UIAlertController.m_AlertsManager.CurrentAlert);
    }

    /// <summary>
    /// The bag in cell 1 gives 300 gems, so it just covers a lack of 300, while 301 needs cell 2.
    /// </summary>
    [Theory]
    [InlineData(300, 1)]
    [InlineData(301, 2)]
    [InlineData(9000, 3)]
    public void A_lack_of_gems_centres_the_cheapest_pack_that_covers_it_and_the_place_is_kept(int missing, int cell)
    {
        Shelf.Viewport.SizeDelta = new Vector2(600, 720);
        // The price is what the player holds plus the lack: 20 + 300 = 320 leaves exactly 300
        // missing.
        UIScreen.CheckEnoughMoney(EMoneyType.hard, Player.HardMoney + missing, onSuccessBuy: null);
        m_game.Tap("Back");
        Assert.Equal(EGameScreen.EverboutStartMenu, UIScreen.CurrentScreen!.ScreenType);

        // The place is measured after leaving and reopening, so one check proves both the centring
        // and the keeping.
        UIScreen.OpenScreen(EGameScreen.InAppStore, isClosePrevious: true);
        m_game.Frame();

        Assert.Equal(Shelf.Viewport.WorldArea.Center.X, Shelf.Content.Owner.Children[cell].Rect.WorldArea.Center.X, 0.01);
    }

    [Fact]
    public void A_coin_pack_takes_its_gems_and_pays_what_its_cell_shows_at_the_rate_of_a_bigger_city()
    {
        // Must be read before the relaunch, because City then returns the bigger city.
        var coinsPerGem = City.GetRevenueByHardMoney(1);
        m_game.LaunchWithCity((3, 2), (2, 1));
        UIScreen.OpenScreen(EGameScreen.InAppStore, isClosePrevious: true);
        Player.HardMoney = 300;
        m_game.Scroll("Shelf", -10);
        Assert.True(City.GetRevenueByHardMoney(1) > coinsPerGem);

        foreach (var (cell, price) in s_coinPacks)
        {
            // Taken before the tap, as the purchase changes both amounts. The three packs cost 10
            // + 45 + 150 = 205, so the 300 gems last for the whole loop.
            var (coins, gems, value) = (Player.SoftMoney, Player.HardMoney, City.GetRevenueByHardMoney(price));
            Assert.Equal(GameStrings.GetMoneyCountLocalizedString(value), Cell(cell).Find("Count")!.Require<Label>().Text);

            TapBuy(cell);

            Assert.Equal((coins + value, gems - price), (Player.SoftMoney, Player.HardMoney));
        }
    }

    [Fact]
    public void Too_few_gems_for_a_coin_pack_bring_the_cheapest_gem_pack_that_covers_them_into_view()
    {
        m_game.Scroll("Shelf", -10);
        Assert.False(IsInView(GemBag));

        var (coins, cell) = (Player.SoftMoney, s_coinPacks[^1].Cell);
        // Kept as a screen point, since the shelf scrolls between the two clicks and the cell
        // moves away from it.
        var point = m_game.PointOf(Cell(cell).GetInTree<Button>()!.Owner);
        m_game.ClickInHaste(point, times: 2);

        Assert.Equal((coins, 20), (Player.SoftMoney, Player.HardMoney));
        Assert.True(IsInView(GemBag));
        Assert.Equal(EGameScreen.InAppStore, UIScreen.CurrentScreen!.ScreenType);

        // The second click of the double click does not land on the pack that has scrolled under it.
        Assert.NotNull(m_game.ObjectAt(point)?.GetInParents<Button>());
        // No store sheet waits for an answer, so the second click bought nothing.
        Assert.False(m_game.CanTap("Confirm"));
    }

    [Fact]
    public void Each_packs_title_bar_has_the_colour_of_the_money_it_gives()
    {
        // The key is the reward's type and subtype. A pack whose first reward has another key
        // makes the lookup throw, so a new kind of pack needs an entry here.
        Dictionary<(EEntityType, int), string> barOfReward = new()
        {
            [(EEntityType.Money, (int)EMoneyType.hard)] = "ButtonPurple",
            [(EEntityType.HardToSoft, 0)] = "ButtonGold",
            [(EEntityType.Money, (int)EMoneyType.ticket)] = "ButtonOrange",
        };

        var packs = PlatformPurchasesManager.Instance.PurchaseDatas;
        Assert.NotEmpty(packs);
        for (var i = 0; i < packs.Length; i++)
        {
            var reward = packs[i].Rewards[0];
            var bar = Cell(i).Find("TitleBar")!.Require<Image>().Sprite!.Name;
            // The pack's name stands on both sides so that a failed comparison tells which pack it
            // was.
            Assert.Equal((packs[i].Name, barOfReward[(reward.EntityType, reward.GetEntitySubtype())]), (packs[i].Name, bar));
        }
    }

    private static SceneObject Cell(int index) => Shelf.Content.Owner.Children[index];

    /// <summary>
    /// Both corners must lie in the viewport, so a cell that is partly cut off counts as out of
    /// view.
    /// </summary>
    private static bool IsInView(int cell)
    {
        var (view, area) = (Shelf.Viewport.WorldArea, Cell(cell).Rect.WorldArea);
        return view.Contains(area.Min) && view.Contains(area.Max);
    }

    private void TapBuy(int cell) => m_game.Tap(Cell(cell).GetInTree<Button>()!.Owner);
}
