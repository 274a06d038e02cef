/*
 * Plays a launched game through scripted pointer clicks and judges by the player's coins, gems,
 * buildings and open popups which clicks were taken. A test sets up a state with Tap and Play,
 * sends quick clicks through ClickInHaste, and then reads the static current player and the scene.
 * Some tests want the later clicks refused, because they would land on something that has only
 * just appeared. The steady-clicker tests want the opposite: they count clicks through
 * ClickSteadilyUntil and turn the count into seconds. Both sides must hold together, since a
 * longer refusal helps the first and breaks the second.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Economy;
using Torvane.Game.Fights.Gadgets;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Harness;

namespace Torvane.Tests.Game.UI;

/// <summary>
/// A desktop player's double and triple clicks, which must not carry on into what the first click opened, uncovered or
/// put in its place; and a steady clicker, who must get through to what came before the clicking began.
/// </summary>
public sealed class HurriedClickTests : IDisposable
{
    /// <summary>Four clicks a second.</summary>
    private const double SteadyClickSeconds = 0.25;

    /// <summary>How soon a steady clicker who began after the change gets through.</summary>
    private const double MostSecondsToGetThrough = 0.6;

    /// <summary>How long after a dialog opens the pointer reaches its button, in a hurry.</summary>
    private const double JustOpenedSeconds = 0.1;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case plays its own
    /// game and Dispose ends it.
    /// </summary>
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    /// <summary>How to open each dialog, the button on it that spends, and whether it has spent.</summary>
    private readonly Dictionary<string, (Action<TestGame> Open, string Button, Func<bool> Spent)> m_justOpened = new()
    {
        ["the building offer"] = (game =>
        {
            // One building stands at the start, so a count of two in the last part of the entry
            // means that the offer was bought.
            OpenBuildMode(game, 100_000, (1, 0));
            game.Tap("TyreShop/View/Controls/Build");
        }, "Window/Ok", () => Player.CityData.BuildingsCount == 2),
        ["the coins' top-up"] = (game =>
        {
            // A known number of gems, so that any drop below 10 shows that the top-up was traded
            // for.
            Player.HardMoney = 10;
            // 100 coins do not cover an upgrade, so the tap on Upgrade brings up the top-up popup
            // instead of buying.
            OpenBuildMode(game, 100, (1, 0), (1, 0), (1, 0), (1, 0));
            game.Tap("TyreShop/View/Controls/Upgrade");
        }, "Window/Trade", () => Player.HardMoney < 10),
        ["the room list"] = (game =>
        {
            Player.SoftMoney = 1_000_000;
            game.Play(1);
            game.Tap("Tournaments");
        }, "Room4/Card/Buttons/Open", () => Player.SoftMoney < 1_000_000),
    };

    /// <summary>
    /// Read through the manager at each use and not kept in a field, because OpenBuildMode
    /// relaunches the game in the middle of a test.
    /// </summary>
    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(14)]
    public void A_double_click_on_tournaments_opens_the_list_and_no_room_on_it(float drift)
    {
        // The list then opens on room 5, with the next room's price right under the hub's button.
        for (var id = 4; id <= 5; id++)
            Player.Mode1Data.GetRoomProfileData(id).RoomState = ERoomState.UnlockedAndPurchased;
        (Player.Mode1Data.LastPlayedRoomId, Player.SoftMoney) = (5, 1_000_000);

        // The offset has a length equal to the units given, as (0.8, 0.6) is one unit long: 14
        // units make a move of (11.2, 8.4).
        m_game.ClickInHaste("Tournaments", times: 2, drift: Drift(drift));
        m_game.Play(1);

        // The open list shows that the first click was taken; the untouched coins and the still
        // unbought room 6 show that the second was not.
        Assert.Equal(EGameScreen.BetMode1, UIScreen.CurrentScreen!.ScreenType);
        Assert.Equal(1_000_000, Player.SoftMoney);
        Assert.NotEqual(ERoomState.UnlockedAndPurchased, Player.Mode1Data.GetRoomProfileData(6).RoomState);
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(2, 9)]
    [InlineData(2, 14)]
    public void Clicking_an_upgrade_until_the_coins_run_out_leaves_the_shortfall_popup_to_a_deliberate_click(int times, float drift)
    {
        OpenBuildMode(m_game, 100, (1, 0), (1, 0), (1, 0), (1, 0));
        // Taken after the relaunch, so that the later comparisons are with the gems of the player
        // now in the game.
        var gems = Player.HardMoney;

        m_game.ClickInHaste("TyreShop/View/Controls/Upgrade", times, drift: Drift(drift));
        // Unchanged gems mean that no click of the burst reached Trade, and the popup still being
        // there means that none of them closed it either.
        Assert.Equal(gems, Player.HardMoney);
        Assert.NotNull(Scene.Find<SuggestAddMoneySoftAlertController>());

        // The same button must answer a deliberate click; without this step a popup that was dead
        // altogether would pass.
        m_game.Tap("Window/Trade");
        Assert.True(Player.HardMoney < gems);
    }

    [Fact]
    public void A_triple_click_on_build_leaves_the_confirmation_open_and_builds_nothing()
    {
        OpenBuildMode(m_game, 25_000, (1, 0), (1, 0), (1, 0));

        m_game.ClickInHaste("TicketBooth/View/Controls/Build", times: 3);

        // The first click opens the confirmation and the other two fall while it is up. Coins and
        // count together show that nothing was built, and the popup check below that nothing was
        // cancelled.
        Assert.Equal((25_000, 3), (Player.SoftMoney, Player.CityData.BuildingsCount));
        Assert.NotNull(Scene.Find<UnbuiltPopupController>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(14)]
    public void A_double_click_on_a_levels_last_upgrade_buys_it_and_not_the_level_that_comes_up_in_its_place(float drift)
    {
        // At sub-level 3 one upgrade leads to (1, 4), after which the control for the next level
        // takes the button's place under the pointer.
        OpenBuildMode(m_game, 25_000, (1, 3));
        var stall = Player.CityData.BuildingsDict.Values.Single();

        m_game.ClickInHaste("ScrapStall/View/Controls/Upgrade", times: 2, drift: Drift(drift));
        m_game.Play(1);

        Assert.Equal((1, 4), (stall.Level, stall.SubLevel));
        // Allows the one upgrade to cost anything under 5,000 coins, and fails if a dearer
        // purchase followed it.
        Assert.True(Player.SoftMoney > 20_000);
    }

    [Theory]
    [InlineData(0.15)]
    [InlineData(0.3)]
    public void Quick_clicks_on_an_upgrade_that_the_coins_cover_buy_one_upgrade_each(double secondsApart)
    {
        OpenBuildMode(m_game, 10_000_000, (3, 0));
        var stall = Player.CityData.BuildingsDict.Values.Single();

        // Here the same button stays in place, so the refusal must not set in: four clicks from
        // (3, 0) have to end at (3, 4), with coins enough that no popup interrupts them.
        m_game.ClickInHaste("ScrapStall/View/Controls/Upgrade", times: 4, secondsApart);

        Assert.Equal((3, 4), (stall.Level, stall.SubLevel));
    }

    [Theory]
    [InlineData("the building offer")]
    [InlineData("the coins' top-up")]
    [InlineData("the room list")]
    public void A_dialog_that_has_just_opened_takes_no_press_even_from_a_pointer_that_moved_onto_it(string dialog)
    {
        // The theory passes only a name, since attribute arguments cannot hold delegates; each
        // name has to match a key of the dictionary exactly or the lookup throws.
        var (open, button, spent) = m_justOpened[dialog];
        open(m_game);
        m_game.Play(JustOpenedSeconds);

        m_game.ClickInHaste(button);
        // The second gives a wrongly taken press time to show its effect, and lets the dialog grow
        // old enough to accept the tap that follows.
        m_game.Play(1);
        Assert.False(spent(), "The quick press was taken");

        m_game.Tap(button);
        m_game.Play(1);
        Assert.True(spent(), "A deliberate click was refused");
    }

    [Fact]
    public void A_click_in_the_frame_of_a_turn_of_the_wheel_opens_no_room_on_the_gliding_list()
    {
        Player.SoftMoney = 1_000_000;
        m_game.Play(1);
        m_game.Tap("Tournaments");
        m_game.Play(1);
        var point = m_game.PointOf("Room4/Card/Buttons/Open");
        // The pointer rests on the button for a second first, so that neither a fresh list nor a
        // recent move can be what refuses the click.
        m_game.MoveTo(point);
        m_game.Play(1);

        // No frame is played between the wheel and the click, so the press arrives before the list
        // has visibly begun to glide.
        m_game.World.Pointer.Wheel(-1);
        m_game.ClickInHaste(point);
        m_game.Play(1);

        Assert.Equal(1_000_000, Player.SoftMoney);
    }

    [Fact]
    public void A_press_held_off_leaves_a_tournaments_goal_up_to_be_read()
    {
        m_game.EnterTournament();
        var goal = Scene.Find<ShowRoundBetsInfo>()!;

        m_game.ClickInHaste(goal.Owner);

        Assert.True(goal.IsAlive() && goal.IsRunning);
    }

    [Theory]
    [InlineData(3, "TicketBooth", "Cancel", false)] // the offer stands over the tyre shop's upgrade
    [InlineData(1, "Diner", "Ok", true)] // and over the ticket booth's plot
    public void A_double_click_on_a_building_offer_spends_only_what_the_offer_said(int built, string plot, string answer, bool builds)
    {
        OpenBuildMode(m_game, 100_000, [.. Enumerable.Repeat((1, 0), built)]);
        m_game.Tap($"{plot}/View/Controls/Build");
        // The offer has to be up for a while before the double click, or its first click would be
        // refused as too early.
        m_game.Play(0.5);
        // Read before the answer is clicked, while the popup still exists, and kept as text so
        // that the test need not know the price.
        var price = Scene.Find<UnbuiltPopupController>()!.Owner.Find("Window/Ok/Face/Price/Amount")!.Require<Label>().Text;

        m_game.ClickInHaste($"Window/{answer}", times: 2);
        m_game.Play(1);

        Assert.Equal(builds ? built + 1 : built, Player.CityData.BuildingsCount);
        // The new building counts too: the second click must not have upgraded it or whatever
        // stood behind the offer.
        Assert.All(Player.CityData.BuildingsDict.Values, building => Assert.Equal((1, 0), (building.Level, building.SubLevel)));
        Assert.Null(UIAlertController.m_AlertsManager.CurrentAlert);
        Assert.Equal(builds ? price : GameStrings.GetMoneyCountLocalizedString(0), GameStrings.GetMoneyCountLocalizedString(100_000 - Player.SoftMoney));
    }

    [Fact]
    public void A_steady_clicker_gets_through_to_a_popup_that_came_before_the_clicking()
    {
        // Measured on a trial notice that is then hidden, so the pointer can already be waiting
        // there when the real one appears.
        var point = PointOfOkOnANotice();
        m_game.MoveTo(point);
        m_game.Play(1);

        var notice = YesAlertController.ShowNotice("Heads up", "OK");
        var clicks = ClickSteadilyUntil(point, () => !notice.IsAlive());

        // The first click counts as time zero, so three clicks pass at 0.5 seconds and a fourth,
        // at 0.75, is too late.
        Assert.InRange((clicks - 1) * SteadyClickSeconds, 0, MostSecondsToGetThrough);
    }

    [Fact]
    public void A_steady_clicker_gets_through_to_a_notice_that_their_own_click_opened()
    {
        // Without a browser the privacy button raises a notice, which gives the test a popup
        // opened by the player's own click.
        m_game.Device.HasNoBrowser = true;
        m_game.Tap("Settings");
        m_game.Tap("Window/Privacy");
        m_game.Play(1);
        var point = m_game.PointOf("Window/Ok");
        m_game.PressEscape();
        m_game.Play(1);

        m_game.Tap("Window/Privacy");
        var notice = Scene.Find<YesAlertController>()!;
        m_game.Play(0.2);
        var clicks = ClickSteadilyUntil(point, () => !notice.IsAlive());

        // The 0.2 seconds already played count towards the limit: a second click comes at 0.45 and
        // passes, a third at 0.7 does not.
        Assert.InRange(0.2 + ((clicks - 1) * SteadyClickSeconds), 0, MostSecondsToGetThrough);
    }

    [Fact]
    public void A_steady_clicker_presses_a_gadget_button_in_the_first_moments_of_a_fight()
    {
        GameInput.Instance.InputSettings.ManualGadget = true;
        m_game.OpenBetFight(BetInfo.BetChoice.LeftWin, Cars.Build("Wedge", ("Rear", "Nitro")), Cars.Build("Wedge"));
        // Several such buttons may exist but exactly one may be running; Single throws otherwise.
        var button = Scene.FindAll<ActivateGadgetButton>().Single(each => each.IsRunning).Owner.GetInTree<Button>()!;
        var pressed = false;
        button.Clicked += () => pressed = true;

        var clicks = ClickSteadilyUntil(m_game.PointOf(button.Owner), () => pressed);

        Assert.InRange((clicks - 1) * SteadyClickSeconds, 0, MostSecondsToGetThrough);
    }

    /// <summary>Relaunches with the buildings at their levels and sub-levels, and opens the building mode with the coins.</summary>
    private static void OpenBuildMode(TestGame game, double coins, params (int Level, int SubLevel)[] city)
    {
        game.LaunchWithCity(city);
        // Set after the launch, so that the coins go to the player whom the launch leaves current,
        // and before the building mode opens.
        Player.SoftMoney = coins;
        game.Tap("BuildMode");
        game.Play(0.5);
    }

    /// <summary>A hand that drifts between the clicks of a double click, by so many screen units.</summary>
    private static Vector2 Drift(float units) => new Vector2(0.8f, 0.6f) * units;

    /// <summary>Where a notice's OK stands once it has popped in.</summary>
    private Vector2 PointOfOkOnANotice()
    {
        var notice = YesAlertController.ShowNotice("Heads up", "OK");
        m_game.Play(1);
        var point = m_game.PointOf("Window/Ok");
        notice.Hide();
        m_game.Frame();
        return point;
    }

    /// <summary>How many clicks, four a second from now, it takes until the condition holds; twelve at the most.</summary>
    private int ClickSteadilyUntil(Vector2 point, Func<bool> condition)
    {
        // The count starts at one and includes the click that worked, which is why callers
        // subtract one before turning it into seconds.
        for (var clicks = 1; clicks <= 12; clicks++)
        {
            m_game.ClickInHaste(point, secondsApart: SteadyClickSeconds);
            if (condition())
                return clicks;
        }

        throw new InvalidOperationException("Twelve clicks, four a second, did not get through");
    }
}
