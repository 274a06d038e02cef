/*
 * Drives the developer menu by taps and typing, then reads the outcome from the current player,
 * the stored profiles and the open screen. The tests cover adding money, unlocking buildings, the
 * tournament statistics panel and the two profile resets. Each starts a headless game at the main
 * menu and goes through small helpers that tap a row, open the statistics or wait out a restart.
 * Current culture and game state are shared statics, so Dispose puts the culture back and ends the
 * game after each test.
 */
using System.Globalization;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Tests.Game.Betting;

public sealed class DeveloperToolsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one begins with its own game.
    /// </summary>
    private readonly TestGame m_game = AtMenu();
    private readonly CultureInfo m_culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Looked up on each use, so an assertion after a reset sees the player of the new profile and
    /// not an object held from before it.
    /// </summary>
    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_culture;
        m_game.Dispose();
    }

    /// <summary>
    /// Text that is no number fills the gems to int.MaxValue. Sums stay within 0 and int.MaxValue:
    /// 3 - 5 gives 0, and int.MaxValue - 1 + 5 gives int.MaxValue instead of wrapping round. The
    /// field returns to 0 in each case.
    /// </summary>
    [Theory]
    [InlineData("abc", 10, int.MaxValue)]
    [InlineData("-5", 10, 5)]
    [InlineData("7", 10, 17)]
    [InlineData("5", int.MaxValue - 1, int.MaxValue)]
    [InlineData("-5", 3, 0)]
    public void Gems_add_a_whole_number_and_anything_else_fills_them_to_the_limit(string typed, int start, int expected)
    {
        Player.HardMoney = start;

        Add("Gems", typed);

        Assert.Equal((expected, "0"), (Player.HardMoney, Field("Gems").Text));
    }

    [Fact]
    public void A_tapped_amount_is_replaced_by_what_is_typed_rather_than_added_to_its_zero()
    {
        Player.HardMoney = 10;
        Add("Gems", "5");

        // The field shows 0 again after the first Add. Typing 777 must give "777", not "0777", and
        // the newline must not end up in the text; the gems then reach 10 + 5 + 777 = 792.
        m_game.Tap("Gems/Amount");
        m_game.Type("777\n");
        var typed = Field("Gems").Text;
        m_game.Tap("Gems/Add");

        Assert.Equal(("777", 10 + 5 + 777), (typed, Player.HardMoney));
    }

    /// <summary>
    /// Start and end are given as distances below TicketMoneyMax, so the cases hold whatever that
    /// maximum is. The last one adds the largest int to a nearly full purse and must still land on
    /// the maximum.
    /// </summary>
    [Theory]
    [InlineData("abc", 2, 0)]
    [InlineData("-1", 0, 1)]
    [InlineData("2147483647", 1, 0)]
    public void Tickets_add_as_gems_do_and_stop_at_their_maximum(string typed, int startBelowMax, int endBelowMax)
    {
        Player.TicketMoney = Player.TicketMoneyMax - startBelowMax;

        Add("Tickets", typed);

        Assert.Equal(Player.TicketMoneyMax - endBelowMax, Player.TicketMoney);
    }

    /// <summary>
    /// Added is the change from 100 coins: -500 takes only the 100 there are. 0.5 is accepted,
    /// since the field clears, yet adds nothing. Refused text stays in the field, and "1,5" is
    /// refused even where the comma is the decimal sign.
    /// </summary>
    [Theory]
    [InlineData("1.5", false, 1.5, "0")]
    [InlineData("1.5", true, 1.5, "0")]
    [InlineData("-2.5", true, -2.5, "0")]
    [InlineData("-500", false, -100, "0")]
    [InlineData("0.5", false, 0, "0")]
    [InlineData("abc", false, 0, "abc")]
    [InlineData("1,5", true, 0, "1,5")]
    public void Coins_read_a_point_in_every_language_and_refuse_what_is_no_number(
        string typed, bool decimalComma, double added, string fieldAfter)
    {
        CultureInfo.CurrentCulture = Culture(decimalComma);
        Player.SoftMoney = 100;

        Add("Coins", typed);

        Assert.Equal((100 + added, fieldAfter), (Player.SoftMoney, Field("Coins").Text));
    }

    [Fact]
    public void Whatever_the_menu_adds_is_money_that_the_next_start_takes_as_the_games()
    {
        // Pushes the purses past both ends: coins stop at 0 and at GameStrings.MostWrittenShort,
        // and gaining 5 gems on a full purse leaves int.MaxValue. Flaw must then return null for
        // the profile that holds them.
        Add("Coins", "-1e9");
        Assert.Equal(0, Player.SoftMoney);
        Add("Coins", "1e300");
        Add("Gems", "abc");
        Player.GainHardMoney(5);

        Assert.Equal((GameStrings.MostWrittenShort, int.MaxValue), (Player.SoftMoney, Player.HardMoney));
        Assert.Null(MyProfile.GetProfile(ProfileType.Everbout)!.Data.Flaw());
    }

    [Fact]
    public void The_unlocks_open_the_gem_bet_and_the_streak_of_the_hub()
    {
        var city = Player.CityData;
        city.ClearBuildings();

        // With no buildings there is nothing to raise, so this tap must not create any.
        m_game.Tap("UnlockStreak");
        Assert.Equal(0, city.BuildingsCount);

        m_game.Tap("UnlockGemBet");
        m_game.Tap("UnlockStreak");
        // Repeated on purpose after the streak unlock: building the street again must leave the
        // level 2 of the first building alone.
        m_game.Tap("UnlockGemBet");

        var slots = Scene.Find<City>()!.Buildings;
        Assert.Equal(slots.Select(slot => slot.BuildingData.Id).Order(), city.BuildingsIds.Order());
        Assert.Equal([2, .. Enumerable.Repeat(1, slots.Count - 1)], city.Buildings.Select(building => building.Level));
        m_game.Tap("Hub");
        m_game.WaitFor(EGameScreen.EverboutStartMenu);
        m_game.Frames(10);
        Assert.True(m_game.CanTap("GemBet") && m_game.CanTap("Streak"));
    }

    [Fact]
    public void The_toggle_locks_the_main_garage_and_the_refresh_shows_the_texts_version()
    {
        // The old value is read first, so the test holds whether the garage starts locked or open.
        var main = MyProfile.GetProfile(ProfileType.Everbout)!.Data;
        var locked = main.GarageLocked;

        m_game.Tap("GarageLocked");
        m_game.Tap("Texts/Refresh");

        Assert.Equal(!locked, main.GarageLocked);
        Assert.Equal($"Updated {Platform.Translations.Version}", Scene.Find("Version")!.Require<Label>().Text);
    }

    /// <summary>
    /// Each row holds the records of one room, the line expected for each record and the summary. 2
    /// wins of 3 give 66.66%, and a record without fights gives 0% instead of dividing by zero. An
    /// empty list still reads "No played games", while null stands for a room with no entry at all,
    /// whose summary is blank.
    /// </summary>
    public static TheoryData<DebugRoomStatDataRec[]?, string[], string> Columns => new()
    {
        {
            [new() { Wins = 2, Looses = 1 }, new()],
            ["0. played=3 wins=2 loses=1 winPercent=66.66%", "1. played=0 wins=0 loses=0 winPercent=0%"],
            "played=3 wins=2 winPercent=66.66%"
        },
        { [], [], "No played games" },
        { null, [], "" },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void A_room_column_lists_each_tournament_and_sums_them_up(
        DebugRoomStatDataRec[]? records, string[] lines, string summary)
    {
        // The second room is filled, not the first, so a column put in the wrong place shows up;
        // the first must stay blank.
        var second = RoomsInOrder()[1];
        var stats = MainManager.CurrentProfile.DbgProfileData;
        stats.ClearRooms();
        if (records is not null)
            stats.AddRoom(second, new DebugRoomStatData { DebugRoomsData = [.. records] });

        var screen = OpenStats();

        Assert.Equal(RoomsInOrder().Length, screen.Rooms.Count);
        var column = screen.Rooms[1];
        Assert.Equal(Platform.Translations.Translate(GameDatabase.Instance.GetRoomReadonlyData(second).Name), column.Title);
        Assert.Equal(lines, column.Elements.Select(line => line.MainText));
        Assert.Equal(summary, column.GenStatText);
        Assert.Equal("", screen.Rooms[0].GenStatText);
        Assert.Empty(screen.Rooms[0].Elements);
        // Only one room has records, so the total over all rooms equals its summary; a blank
        // summary becomes "No played games" here.
        Assert.Equal(summary is "" ? "No played games" : summary, screen.GeneralInfo);
    }

    [Fact]
    public void Clearing_leaves_only_titles_and_no_rooms_leave_no_columns()
    {
        var rooms = RoomsInOrder();
        MainManager.CurrentProfile.DbgProfileData.ClearRooms();
        MainManager.CurrentProfile.DbgProfileData.AddRoom(rooms[0], new DebugRoomStatData { DebugRoomsData = [new() { Wins = 1 }] });
        var screen = OpenStats();
        Assert.Equal("played=1 wins=1 winPercent=100%", screen.GeneralInfo);

        // Clearing empties the records but not the list of rooms, so each room keeps a column with
        // its title.
        m_game.Tap("Window/Clear");
        m_game.Play(0.3);

        Assert.Equal(rooms.Length, screen.Rooms.Count);
        Assert.All(screen.Rooms, column => Assert.Equal(("", 0), (column.GenStatText, column.Elements.Count)));
        Assert.Equal("No played games", screen.GeneralInfo);

        // Removes the rooms themselves. Opening the screen again must also take the old columns
        // out of the scene, not just empty the Rooms list.
        Player.Mode1Data.GetRoomProfileDataDict().Clear();
        screen.Open();
        m_game.Play(0.3);
        Assert.Equal((0, "No played games"), (screen.Rooms.Count, screen.GeneralInfo));
        Assert.Empty(Scene.FindAll<DbgMode1StatRoom>());

        m_game.Tap("Back");
        m_game.WaitFor(EGameScreen.MainMenu);
    }

    /// <summary>
    /// 2 of 3 is 66.666...%, which rounding would turn into 66.67%; the expected 66.66% shows that
    /// the digits are cut off.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, "66.66%")]
    [InlineData(1, 1, false, "100%")]
    [InlineData(3, 1, true, "33,33%")]
    public void The_win_share_is_cut_to_hundredths_in_the_current_culture(int played, int wins, bool decimalComma, string expected)
    {
        CultureInfo.CurrentCulture = Culture(decimalComma);

        Assert.Equal(expected, DebugMode1StatPanel.GetFormatedStats(played, wins));
    }

    [Fact]
    public void A_fight_after_the_statistics_were_cleared_mid_tournament_starts_a_new_record()
    {
        m_game.Tap("Hub");
        m_game.WaitFor(EGameScreen.EverboutStartMenu);
        m_game.EnterTournament();
        m_game.PlayRounds(true);

        // Drops the record that holds the first right guess while the tournament is still running.
        // The next two rounds must open one new record with 1 win and 1 loss, not fail on the
        // missing one or count the earlier win.
        MainManager.CurrentProfile.DbgProfileData.ClearRooms();
        m_game.PlayRounds(false, true);

        var records = MainManager.CurrentProfile.DbgProfileData.RoomsStatData[1].DebugRoomsData!;
        Assert.Equal((1, 1), (Assert.Single(records).Wins, records[0].Looses));
    }

    [Fact]
    public void Resetting_the_main_profile_starts_a_new_player_who_meets_the_tutorial()
    {
        // 987654 coins and 4321 gems mark the two profiles: after the reset the first mark must be
        // gone and the second still there.
        Player.SoftMoney = 987654;
        var debug = MyProfile.GetProfile(ProfileType.Debug)!.Data.GetEquipment(0);
        debug.HardMoney = 4321;

        Reset("ResetMain");

        Assert.NotEqual(987654, Player.SoftMoney);
        Assert.Equal(4321, MyProfile.GetProfile(ProfileType.Debug)!.Data.GetEquipment(0).HardMoney);
        Assert.False(HeadlessGame.TutorialCompleted);
        m_game.Tap("Hub");
        // A completed flag set to false is not enough: the tutorial must actually reach a step
        // that waits for a tap.
        m_game.PlayUntil(() => HeadlessGame.StepAwaitingTap is not null, 30);
    }

    [Fact]
    public void Resetting_the_debug_profile_gives_back_every_part_and_keeps_the_main_one()
    {
        var debug = MyProfile.GetProfile(ProfileType.Debug)!;
        // Counted before the reset, since the new profile must come back with the same number of
        // parts.
        var parts = debug.Data.GetEquipment(0).Data.Count;
        debug.Data.GetEquipment(0).HardMoney = 4321;
        debug.Data.GarageLocked = true;
        Player.SoftMoney = 987654;

        Reset("ResetDebug");

        // Fetched again because the reset replaces the data; the gems and the lock set above must
        // not carry over.
        var fresh = MyProfile.GetProfile(ProfileType.Debug)!.Data;
        Assert.Equal((parts, false), (fresh.GetEquipment(0).Data.Count, fresh.GarageLocked));
        Assert.NotEqual(4321, fresh.GetEquipment(0).HardMoney);
        Assert.Equal(987654, Player.SoftMoney);
        Assert.True(HeadlessGame.TutorialCompleted);
    }

    /// <summary>A language that writes numbers as German does; only the invariant culture ships with the tests.</summary>
    private static CultureInfo Culture(bool decimalComma)
    {
        // InvariantCulture is read-only, so a clone is needed before its separators can be
        // changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Both separators are swapped together; otherwise the comma would stand for decimals and
        // groups at once.
        if (decimalComma)
            (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", ".");
        return culture;
    }

    /// <summary>
    /// Static because a field initializer calls it, and those cannot use instance methods.
    /// </summary>
    private static TestGame AtMenu() =>
        TestGame.AtFirstScreen(new HeadlessSetup { Start = world => TorvaneGame.Start(world, firstScreen: EGameScreen.MainMenu) });

    /// <summary>
    /// Room ids sorted by their Order in the game database, the order in which the panel is
    /// expected to lay out its columns.
    /// </summary>
    private static int[] RoomsInOrder() =>
        [.. Player.Mode1Data.GetRoomProfileDataDict().Keys.OrderBy(id => GameDatabase.Instance.GetRoomReadonlyData(id).Order)];

    private static TextField Field(string row) => Scene.Find(row)!.Find("Amount")!.Require<TextField>();

    /// <summary>
    /// Goes through the same three steps as a player. No newline is typed, so the tap on Add has to
    /// take the text as it stands in the field.
    /// </summary>
    private void Add(string row, string typed)
    {
        m_game.Tap($"{row}/Amount");
        m_game.Type(typed);
        m_game.Tap($"{row}/Add");
    }

    /// <summary>
    /// Waits for the screen and then 0.3 seconds more before reading it; the cast fails the test if
    /// another screen is on top.
    /// </summary>
    private DebugMode1StatPanel OpenStats()
    {
        m_game.Tap("Stats");
        m_game.WaitFor(EGameScreen.DbgMode1Panel);
        m_game.Play(0.3);
        return (DebugMode1StatPanel)UIScreen.CurrentScreen!;
    }

    private void Reset(string button)
    {
        m_game.Tap(button);
        // Waits for the restart to reach scene 0 first. Without this, the menu still open from
        // before the reset could satisfy the wait for MainMenu below.
        m_game.PlayUntil(() => Scene.ActiveIndex == 0);
        m_game.PlayToFirstScreen();
        m_game.WaitFor(EGameScreen.MainMenu);
    }
}
