/*
 * Drives the tournament room list of a running test game by taps, drags and played time, then
 * checks the player's stored state and what the cards show. The constructor opens the list from
 * the hub, so a test starts with the list on screen, and Dispose ends the game afterwards. Player,
 * Cards and ShownRooms look up the running game's static state at each use, so they follow a
 * relaunch or a change of screen. Card, Text and StateOf take a room id; Card finds its room only
 * while the list is the current screen, so a test that has left the list calls OpenList again.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;
using Torvane.Harness;
using Color = Torvane.Engine.Rendering.Color;

namespace Torvane.Tests.Game.Betting;

public sealed class RoomListTests : IDisposable
{
    private const int FirstRoom = 1;
    /// <summary>
    /// Rooms 1 to 3 take turns in one place of the list, so the ids from 4 to 8 are those that
    /// always have a card of their own.
    /// </summary>
    private const int FirstPaidRoom = 4;
    private const int LastRoom = 8;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public RoomListTests() => OpenList();

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static List<RoomCardUI> Cards => UIScreen.CurrentScreen!.Owner.GetAllInTree<RoomCardUI>();

    private static IEnumerable<int> ShownRooms => Cards.Select(card => card.RoomReadonlyData.Id);

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_new_player_enters_the_first_room_and_pays_once_however_many_taps_follow()
    {
        // Exactly the price, so the purchase succeeds. Room 4 has to be playable for the later tap
        // on its Play button to mean anything.
        Player.SoftMoney = Room(FirstPaidRoom).OpenRoomPrice;
        m_game.Tap(OpenButton(FirstPaidRoom));
        m_game.Play(2);
        // Both are read before the clicks: the ticket count as the base of the sum, the point so
        // that the second click lands on the same spot whatever the first one changed.
        var (tickets, button) = (Player.TicketMoney, m_game.PointOf(PlayButton(FirstRoom)));

        m_game.ClickInHaste(button, times: 2);
        m_game.Tap(PlayButton(FirstPaidRoom));
        m_game.WaitFor(EGameScreen.EverboutMainMenu);

        Assert.Equal(tickets - Room(FirstRoom).PlayPriceInTicket, Player.TicketMoney);
        Assert.Equal(EGameMode.Mode1, Player.GameMode);
        Assert.Equal((FirstRoom, FirstRoom), (Player.Mode1Data.ActiveRoomId, Player.Mode1Data.LastPlayedRoomId));
        Assert.Equal(ERoomState.UnlockedAndPurchased, StateOf(FirstRoom));
        // The tap on room 4 came while room 1 was being entered, so room 4 stays opened but not
        // entered.
        Assert.Equal(ERoomState.UnlockedNotPurchased, StateOf(FirstPaidRoom));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tournament_left_while_its_card_animates_is_resumed_with_bets(bool byQuitting)
    {
        var tickets = Player.TicketMoney;
        m_game.Tap(PlayButton(FirstRoom));
        if (byQuitting)
        {
            m_game.Quit();
            m_game.Launch();
            m_game.PlayToFirstScreen();
        }
        else
        {
            m_game.Tap("Back");
            m_game.WaitFor(EGameScreen.EverboutStartMenu);
        }

        // With a tournament under way the Tournaments button leads past the list, which is why the
        // next check expects the main menu although the helper is called OpenList.
        OpenList();

        Assert.Equal(EGameScreen.EverboutMainMenu, UIScreen.CurrentScreen!.ScreenType);
        // Same, not Equal: the battle must work on the very bet object stored in the tournament,
        // or its result would be written to a copy.
        Assert.Same(Assert.Single(Player.Mode1Data.Tournament.Bets), m_game.Battle.GetCurrentBetInfo());
        Assert.Equal(tickets - 1, Player.TicketMoney);
    }

    [Fact]
    public void Rooms_open_one_after_another_for_their_price_and_quick_clicks_enter_none()
    {
        var tickets = Player.TicketMoney;
        for (var id = FirstPaidRoom; id <= LastRoom; id++)
        {
            // The 7 coins on top must be all that is left, so a second charge or a wrong price
            // shows in the sum.
            Player.SoftMoney = Room(id).OpenRoomPrice + 7;
            // The next room offers no Open button until this one is opened. The id check comes
            // first because room 9 has no card and Card would throw.
            Assert.False(id < LastRoom && Card(id + 1).Find("Card/Buttons/Open")!.IsActiveInScene);

            var button = m_game.PointOf(OpenButton(id));
            // The clicks go on at one point after the purchase has gone through; the unchanged
            // tickets below show that none of them entered the room.
            m_game.ClickInHaste(button, times: 5, secondsApart: 0.15);
            m_game.Play(2);

            Assert.Equal((7, tickets), (Player.SoftMoney, Player.TicketMoney));
            Assert.True(m_game.CanTap(PlayButton(id)));
            Assert.False(Card(id).Find("Card/Picture/Padlock")!.Active);
            m_game.Scroll("Rooms", -2);
            m_game.Play(0.5);
        }
    }

    [Fact]
    public void A_price_out_of_reach_is_greyed_and_opens_nothing_until_the_coins_reach_it()
    {
        var price = Text(FirstPaidRoom, "Buttons/Open/Face/Price/Amount");
        // One coin short. No frame is played before the colour is read, so the card has to repaint
        // as soon as the balance is set.
        Player.SoftMoney = Room(FirstPaidRoom).OpenRoomPrice - 1;
        var shortColor = price.Color;

        m_game.Tap(OpenButton(FirstPaidRoom));
        Assert.NotNull(Scene.Find<SuggestAddMoneySoftAlertController>());
        Assert.Equal(ERoomState.Locked, StateOf(FirstPaidRoom));

        // This one coin brings the balance exactly to the price, which already counts as within
        // reach.
        Player.SoftMoney++;
        Assert.True(Brightness(shortColor) < Brightness(price.Color), $"{shortColor} is no greyer than {price.Color}");
    }

    /// <summary>
    /// Alpha is left out; the sum only has to put two shades of the same label in order.
    /// </summary>
    private static float Brightness(Color color) => color.R + color.G + color.B;

    [Fact]
    public void A_player_without_tickets_enters_after_the_top_up()
    {
        Player.TicketMoney = 0;
        m_game.Tap(PlayButton(FirstRoom));
        m_game.Play(1);
        Assert.Equal(Mode1Data.NoRoom, Player.Mode1Data.ActiveRoomId);

        // Play is not tapped again after the advert: the entry goes on by itself and spends what
        // the advert gave, so the count ends at 0.
        m_game.Tap("Offers/Advert/Watch");
        m_game.WatchAdvert();
        m_game.WaitFor(EGameScreen.EverboutMainMenu);

        Assert.Equal((FirstRoom, 0), (Player.Mode1Data.ActiveRoomId, Player.TicketMoney));
    }

    [Fact]
    public void The_prizes_on_a_card_include_the_effects_of_the_city()
    {
        var room = Room(LastRoom);
        // The room's figure is a percentage of the city's hourly revenue: with 200 an hour and 30
        // percent the base is 60 coins, and the 50 percent effect added below makes it 90.
        var coins = MainManager.Instance.City!.GetRevenuePerHour() * room.SoftMoneyForCorrectBidsCountMatch / 100;
        EffectsManager.Instance.ClearEffects();
        EffectsManager.Instance.AddEffect(this, new EffectInfo { type = EEffectType.betRewardSoft, modificator = 50 });
        EffectsManager.Instance.AddEffect(this, new EffectInfo { type = EEffectType.betRewardHard, modificator = 100 });

        // The effects arrive while the list is already open, so the balance is changed to have the
        // cards write their texts again.
        Player.SoftMoney++;

        Assert.Equal(GameStrings.GetMoneyCountLocalizedString(coins * 1.5), Text(LastRoom, "Prizes/Coins/Amount").Text);
        Assert.Equal($"{room.HardMoneyForWin * 2}", Text(LastRoom, "Prizes/Gems/Amount").Text);
    }

    [Fact]
    public void The_chain_shows_one_room_at_a_time_in_view_and_its_last_stays()
    {
        Assert.Equal([1, 4, 5, 6, 7, 8], ShownRooms);
        // Having played room 3, the last of the chain, the list shows room 3 again instead of
        // moving on.
        foreach (var (played, shown) in new[] { (1, 2), (2, 3), (3, 3) })
        {
            m_game.Tap("Back");
            (Player.Mode1Data.LastPlayedRoomId, Player.Mode1Data.ChangeableRoomId) = (played, Room(played).NextRoomId);
            OpenList();

            Assert.Equal([shown, 4, 5, 6, 7, 8], ShownRooms);
            Assert.True(IsWhollyInView(shown));
        }
    }

    [Fact]
    public void The_list_opens_on_the_room_played_last_and_can_be_dragged_away()
    {
        for (var id = FirstPaidRoom; id <= LastRoom; id++)
        {
            // The last played room is changed while the list is closed, because the list picks its
            // position when it opens.
            m_game.Tap("Back");
            Player.Mode1Data.LastPlayedRoomId = id;
            OpenList();
            Assert.True(IsWhollyInView(id), $"Room {id} is cut off.");
        }

        // The loop ended on room 8, which leaves room 1 out of view and gives the drag something
        // to bring back.
        Assert.False(IsWhollyInView(FirstRoom));
        m_game.Drag(new Vector2(300, 540), new Vector2(1500, 540));
        m_game.Play(1);
        Assert.True(IsWhollyInView(FirstRoom));
    }

    private static RoomCardSO Room(int id) => GameDatabase.Instance.GetRoomReadonlyData(id);

    private static ERoomState StateOf(int id) => Player.Mode1Data.GetRoomProfileData(id).RoomState;

    /// <summary>
    /// Throws unless exactly one card shows the room, so room 2 or 3 can be asked for only while
    /// the chain has reached it.
    /// </summary>
    private static SceneObject Card(int id) => Cards.Single(card => card.RoomReadonlyData.Id == id).Owner;

    private static Label Text(int id, string path) => Card(id).Find($"Card/{path}")!.Require<Label>();

    private static string OpenButton(int id) => $"Room{id}/Card/Buttons/Open";

    private static string PlayButton(int id) => $"Room{id}/Card/Buttons/Play";

    private static bool IsWhollyInView(int id)
    {
        // Both areas are upright rectangles, so two opposite corners inside the screen prove that
        // the whole card is.
        var (screen, card) = (UIScreen.CurrentScreen!.Owner.Rect.WorldArea, Card(id).Rect.WorldArea);
        return screen.Contains(card.Min) && screen.Contains(card.Max);
    }

    /// <summary>The bet screen puts up the arena's walls and bounds, which would stand between the cards.</summary>
    [Fact]
    public void Back_from_a_tournament_the_list_stands_over_the_open_yard_as_from_the_hub()
    {
        Assert.Equal([false, false], new[] { "LeftWall", "LeftBound" }.Select(HeadlessGame.IsShown));

        m_game.Tap($"Room{FirstRoom}/Card/Buttons/Play");
        m_game.WaitForBet();
        Assert.Equal([true, true], new[] { "LeftWall", "LeftBound" }.Select(HeadlessGame.IsShown));
        // Back only asks; the tap on Ok confirms leaving, and the game then returns to the list,
        // whose screen type is BetMode1, not to the hub.
        m_game.Tap("Back");
        m_game.Tap("Window/Ok");
        m_game.Play(1);

        Assert.Equal(EGameScreen.BetMode1, UIScreen.CurrentScreen!.ScreenType);
        Assert.Equal([false, false], new[] { "LeftWall", "LeftBound" }.Select(HeadlessGame.IsShown));
    }

    /// <summary>
    /// Expects the hub on screen. The second before the tap lets it settle, and the one after it
    /// lets the next screen finish opening.
    /// </summary>
    private void OpenList()
    {
        m_game.Play(1);
        m_game.Tap("Tournaments");
        m_game.Play(1);
    }
}
