/*
 * Plays the parts store as opened from the tournament screen: random unlocks, adverts, page turns,
 * part cards and reopening. The constructor waits for betting, sets the balance to a known sum and
 * opens the store, so the tests can compare exact amounts. Slides and the roulette take time, so a
 * test plays 0.6 seconds or RouletteSeconds before it checks where they ended. GiveAllBut and
 * TurnToPageWithLocked provide a page with the number of locked parts that a test needs.
 */
using Torvane.Engine.Rendering;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Workshop;
using Torvane.Harness;

namespace Torvane.Tests.Game.Workshop;

public sealed class PartStoreTests : IDisposable
{
    /// <summary>Longer than the roulette and the pause after it.</summary>
    private const double RouletteSeconds = 5;

    private const double Coins = 10000;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public PartStoreTests()
    {
        m_game.EnterTournament();
        m_game.WaitForBet();
        Player.SoftMoney = Coins;
        OpenStore();
    }

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static PartsStorePanel Store => (PartsStorePanel)UIScreen.CurrentScreen!;

    /// <summary>
    /// Builds a new set on each access, so a value stored before an action is a snapshot to compare
    /// with later.
    /// </summary>
    private static HashSet<int> Owned => [.. Player.Data.Select(part => part.Id)];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void An_unlock_takes_the_price_and_grants_a_locked_part_of_the_page_shown_in_colour_after_the_roulette()
    {
        // At least two parts must be locked, because the last one of a page is granted without a
        // roulette.
        TurnToPageWithLocked(2);
        var (group, before) = (Store.Groups[Store.CurrentGroup], Owned);
        var locked = Store.LockedParts(Store.CurrentGroup).Select(part => part.Id).ToList();

        m_game.Tap("Unlock");

        // Except leaves only the ids that are new, and Single requires exactly one of them.
        var granted = Assert.Single(Owned.Except(before));
        Assert.Contains(granted, locked);
        Assert.Equal(Coins - group.RandomPartCost, Player.SoftMoney);
        // The part is already owned and paid for here, yet its icon stays black and padlocked
        // until the roulette ends.
        Assert.Equal((Color.Black, true), (Store.Icon(granted).Renderer.Color, HasPadlock(granted)));

        m_game.Play(RouletteSeconds);
        Assert.Equal((Color.White, false), (Store.Icon(granted).Renderer.Color, HasPadlock(granted)));
        Assert.DoesNotContain(Store.LockedParts(Store.CurrentGroup), part => part.Id == granted);
        Assert.Equal(locked.Count - 1, Store.LockedParts(Store.CurrentGroup).Count);
        Assert.False(Store.Selection.Active);
    }

    [Fact]
    public void The_last_locked_part_comes_at_once_and_the_page_shows_it_is_complete()
    {
        var group = Store.Groups[0];
        // Leaves only the last id of PartList locked, which is why PartList[^1] is checked below.
        GiveAllBut(group, keepLocked: 1);

        m_game.Tap("Unlock");

        Assert.All(group.PartList, id => Assert.Contains(id, Owned));
        // No time has been played since the tap, so the grant, the colour and the caption must all
        // be there at once.
        Assert.False(Store.IsRolling);
        Assert.Equal((Color.White, false), (Store.Icon(group.PartList[^1]).Renderer.Color, HasPadlock(group.PartList[^1])));
        Assert.True(HeadlessGame.IsShown("Captions/Completed"));
        Assert.False(Usable("Unlock"));
    }

    [Fact]
    public void Short_of_coins_the_unlock_offers_a_top_up_and_grants_nothing()
    {
        var price = Store.Groups[0].RandomPartCost;
        // One coin short is the nearest balance that must still be refused.
        Player.SoftMoney = price - 1;
        var before = Owned;

        m_game.Tap("Unlock");

        Assert.IsType<SuggestAddMoneySoftAlertController>(UIAlertController.m_AlertsManager.CurrentAlert);
        Assert.Equal(before, Owned);
        Assert.Equal(price - 1, Player.SoftMoney);
    }

    [Fact]
    public void Only_a_finished_advert_pays_its_coins()
    {
        m_game.Tap("Advert");
        m_game.SkipAdvert();
        // A skipped advert must leave the balance as it was.
        Assert.Equal(Coins, Player.SoftMoney);

        m_game.Tap("Advert");
        m_game.WatchAdvert();
        Assert.Equal(Coins + 50, Player.SoftMoney);
        // 10050 coins are 10.05 thousand, shown as 10.1 with a narrow no-break space before the K.
        Assert.Equal("10.1\u202FK", Store.Owner.Find("Coins/Amount")!.Require<Label>().Text);
    }

    [Fact]
    public void While_the_roulette_runs_the_pages_hold_still_and_no_second_unlock_starts()
    {
        // With three locked, two are left after the first unlock, so a second one can't be refused
        // merely because the page has run out.
        TurnToPageWithLocked(3);
        var page = Store.CurrentGroup;
        var before = Owned.Count;
        m_game.Tap("Unlock");
        m_game.Play(0.5);

        Assert.False(Usable("Board/Right"));
        Assert.False(Usable("Board/Left"));
        Assert.False(Usable("Unlock"));
        var pages = m_game.PointOf("Board/Pages");
        m_game.Drag(pages, pages - new Vector2(400, 0));
        // Called directly because the button is not usable now; the handler itself must refuse as
        // well.
        Store.OnUnlockButton();
        m_game.Play(0.6);
        // Only the first unlock may count, and neither the swipe nor the wait may have changed the
        // page.
        Assert.Equal((page, before + 1), (Store.CurrentGroup, Owned.Count));

        m_game.Play(RouletteSeconds);
        Assert.True(Usable("Unlock"));
        // The right arrow comes back after the roulette unless this is the last page, where it
        // stays off.
        Assert.Equal(page < Store.Groups.Count - 1, Usable("Board/Right"));
    }

    [Fact]
    public void Arrows_and_swipes_turn_one_page_and_refuse_to_go_past_the_ends()
    {
        Assert.False(Usable("Board/Left"));
        var pages = m_game.PointOf("Board/Pages");
        m_game.Drag(pages, pages - new Vector2(400, 0));
        m_game.Play(0.6);
        Assert.Equal(1, Store.CurrentGroup);

        m_game.Tap("Board/Right");
        Assert.False(Usable("Board/Right"));
        m_game.Play(0.6);
        Assert.Equal(2, Store.CurrentGroup);

        m_game.Drag(pages, pages + new Vector2(400, 0));
        m_game.Play(0.6);
        Assert.Equal(1, Store.CurrentGroup);

        // The first call goes from page 1 to 0. The second has no page to go to, so it must report
        // an error and stay; calling the handler gets past the arrow, which is not usable on page
        // 0.
        Store.OnLeftButton();
        m_game.Play(0.6);
        Store.OnLeftButton();
        m_game.TakeError("Can't slide");
        Assert.Equal(0, Store.CurrentGroup);
    }

    [Fact]
    public void Closing_returns_to_the_tournament_and_each_opening_shows_what_is_owned_now()
    {
        var group = Store.Groups[0];
        Assert.NotEmpty(Store.LockedParts(0));
        // A padlock must be shown exactly on the parts that are not owned.
        Assert.All(group.PartList, id => Assert.Equal(!Owned.Contains(id), HasPadlock(id)));
        m_game.Tap("Back");
        m_game.WaitFor(EGameScreen.EverboutMainMenu);
        m_game.WaitForBet();

        // The store is already closed here, so the reopening inside GiveAllBut is skipped and
        // OpenStore is called afterwards.
        GiveAllBut(group, keepLocked: 0, reopen: false);
        OpenStore();

        Assert.Empty(Store.LockedParts(0));
        Assert.All(group.PartList, id => Assert.Equal((Color.White, false), (Store.Icon(id).Renderer.Color, HasPadlock(id))));
        Assert.False(Usable("Unlock"));
    }

    [Fact]
    public void A_tapped_part_opens_its_card_over_a_shade_until_it_is_closed_which_buys_nothing_and_keeps_the_page()
    {
        TurnToPageWithLocked(2);
        var (page, before) = (Store.CurrentGroup, Owned);
        m_game.Tap(Store.Icon(Store.LockedParts(page)[0].Id).Owner);

        Assert.True(HeadlessGame.IsShown("CardShade/Card"));
        // The buttons are still there, but while the card is open a tap must not reach them.
        Assert.False(m_game.CanTap("Unlock"));
        Assert.False(m_game.CanTap("Back"));

        m_game.Tap("Card/Close");
        m_game.Play(0.6);

        Assert.False(HeadlessGame.IsShown("CardShade"));
        Assert.Equal((page, Coins), (Store.CurrentGroup, Player.SoftMoney));
        Assert.Equal(before, Owned);
        Assert.True(Usable("Unlock"));
    }

    [Fact]
    public void A_swipe_that_starts_on_a_part_turns_the_page_and_leaves_no_card_open()
    {
        // The drag starts on an icon, so the same press could be taken for a tap on the part; it
        // must count as a swipe only.
        var icon = m_game.PointOf(Store.Icon(Store.Groups[0].PartList[0]).Owner);
        m_game.Drag(icon, icon - new Vector2(400, 0));
        m_game.Play(0.6);

        Assert.Equal(1, Store.CurrentGroup);
        Assert.False(HeadlessGame.IsShown("CardShade"));
    }

    private static bool HasPadlock(int id) => Store.Icon(id).Owner.Find("Padlock")!.Active;

    /// <summary>Shown and answering a tap.</summary>
    private bool Usable(string name) => m_game.CanTap(name) && Store.Owner.Find(name)!.Require<Button>().Interactable;

    /// <summary>
    /// Needs the tournament screen to be showing, since the button it taps is there.
    /// </summary>
    private void OpenStore()
    {
        m_game.Tap("Workshop/Parts");
        m_game.WaitFor(EGameScreen.PartStore);
        m_game.Frame();
    }

    /// <summary>
    /// Removes the group's parts and then grants all but the last keepLocked ids: of 6 parts with
    /// keepLocked 1, the first 5 are owned. By default it then leaves and reopens the store, so
    /// that the page is shown with the new ownership.
    /// </summary>
    private void GiveAllBut(PartGroup group, int keepLocked, bool reopen = true)
    {
        Player.Data.RemoveAll(part => group.PartList.Contains(part.Id));
        foreach (var id in group.PartList.Take(group.PartList.Count - keepLocked))
            Player.Data.Add(new EquipmentVolatileData { Id = id, Level = 1, Stage = 1 });

        if (!reopen)
            return;

        m_game.Tap("Back");
        m_game.WaitFor(EGameScreen.EverboutMainMenu);
        m_game.WaitForBet();
        OpenStore();
    }

    /// <summary>
    /// Looks from the current page to the right only, and lets each slide finish before
    /// CurrentGroup is read again.
    /// </summary>
    private void TurnToPageWithLocked(int count)
    {
        for (var page = 0; page < Store.Groups.Count; page++)
        {
            if (Store.LockedParts(Store.CurrentGroup).Count >= count)
                return;

            m_game.Tap("Board/Right");
            m_game.Play(0.6);
        }

        Assert.Fail($"No page has {count} locked parts.");
    }
}
