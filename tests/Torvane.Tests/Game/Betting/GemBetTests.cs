/*
 * Plays the gem bet from the hub through cars, bet, fight and result window to the payout, in a
 * whole headless game. The constructor builds the whole city at level 1, without which the bet
 * stays shut. Most tests then enter the bet, decide the fight themselves and compare gems, stored
 * bet data and analytics events before and after. Time is moved with ShiftWallClock, since the
 * cars, the prize and the right to bet belong to a period.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Harness;
using static Torvane.Game.GameData.Profiles.BetInfo.BetChoice;

namespace Torvane.Tests.Game.Betting;

public sealed class GemBetTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game already exists when the
    /// constructor launches it with the city.
    /// </summary>
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public GemBetTests() => m_game.LaunchWithWholeCity(level: 1);

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    /// <summary>Three seconds: long enough for the window to open and show all its parts.</summary>
    private const int ResultFrames = 180;

    private static EGameScreen Screen => UIScreen.CurrentScreen!.ScreenType;

    /// <summary>
    /// Shifting the clock by exactly this much lands in the next period from any moment of the
    /// current one.
    /// </summary>
    private static TimeSpan Period => TimeSpan.FromSeconds(GameConstants.Mode2_ActivationPeriodSecs);

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(true, "Won/Prize/Amount")]
    [InlineData(false, "Failed/Message")]
    public void The_result_window_shows_its_outcome_alone_from_its_first_frame(bool isRight, string outcome)
    {
        m_game.EnterGemBet();
        m_game.Bet(LeftWin);
        m_game.DecideFight(isRight ? LeftWin : RightWin);
        m_game.WaitFor(EGameScreen.BetMode2);

        var window = Scene.Find<BetMode2ResultWindow>()!;
        var framesOpen = 0;
        // The loop header advances the game, so the continue below still moves on a frame, and the
        // first frame with an open window is checked before another one passes.
        for (var frame = 0; frame < ResultFrames; frame++, m_game.Frame())
        {
            if (!window.IsOpen)
                continue;

            framesOpen++;
            Assert.True(HeadlessGame.IsShown(outcome), $"The window stands empty {framesOpen} frames after it opened.");
            Assert.False(HeadlessGame.IsShown("Waiting/Title"), $"The countdown reads past the window {framesOpen} frames after it opened.");
        }

        // Without this count the test would pass if the window never opened and the checks in the
        // loop never ran.
        Assert.True(framesOpen > 0, "No result window opened.");
        if (isRight)
            Assert.StartsWith(" + ", m_game.BetScreen.Owner.Find("Result/Window/Won/Prize/Amount")!.Require<Label>().Text);
    }

    [Theory]
    [InlineData(true, "Claim", 1)]
    [InlineData(true, "Double", 2)]
    [InlineData(false, "Close", 0)]
    public void The_result_window_pays_the_prize_once_and_ends_the_period(bool isRight, string button, int multiplier)
    {
        m_game.EnterGemBet();
        // Read before the fight, because the payout empties the reward and changes the gems.
        var (prize, gems) = (m_game.GemBet.ChosenHardReward, Player.HardMoney);
        // The upper bound is exclusive, so the highest prize is one below Mode2_HardRewardMax.
        Assert.InRange(prize, GameConstants.Mode2_HardRewardMin, GameConstants.Mode2_HardRewardMax - 1);

        m_game.PlayModeRound(LeftWin, isRight ? LeftWin : RightWin);
        m_game.WaitForResultWindow();
        Assert.Equal(isRight, HeadlessGame.IsShown("Won/Prize/Amount"));
        Assert.Equal(!isRight, m_game.CanTap("Close"));
        Assert.False(m_game.CanTap("Back"));

        m_game.Tap(button);
        if (button == "Double")
            m_game.WatchAdvert();

        m_game.Frame();
        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);
        // With a prize of 5, Claim adds 5, Double adds 10 once the advert is watched, and Close
        // adds nothing.
        Assert.Equal(gems + (multiplier * prize), Player.HardMoney);
        // The reward and the bet must both be cleared, or the hub could treat the prize as still
        // waiting.
        Assert.Equal((0, None, None), (Player.ResultData.HardMoneyReward, m_game.GemBet.BetInfo.Guess, m_game.GemBet.BetInfo.Result));
        Assert.Equal(EGameMode.Mode2, Player.GameMode);
        // Compares the whole list, so a second event would fail too. The doubled dollar sign
        // leaves single braces as plain JSON and fills in only the double ones.
        Assert.Equal(
            [$$"""{"type game mode":"Mode2","count game":1,"win":{{(isRight ? 1 : 0)}}}"""],
            m_game.AnalyticsEvents().Where(each => each.Name == "End game mode").Select(each => each.Parameters));

        // The period's bet is spent: the hub counts down to the next one instead of opening the screen.
        m_game.Tap("GemBet");
        m_game.Frame();
        Assert.NotNull(Scene.Find<BetMode2Controller>());
    }

    [Fact]
    public void A_skipped_advert_pays_nothing_and_leaves_the_window_open()
    {
        m_game.EnterGemBet();
        m_game.PlayModeRound(RightWin, RightWin);
        m_game.WaitForResultWindow();
        // Taken after the win but before any claim, so the skipped advert must leave exactly this
        // amount.
        var gems = Player.HardMoney;

        m_game.Tap("Double");
        m_game.SkipAdvert();
        m_game.Frame();

        Assert.Equal(gems, Player.HardMoney);
        Assert.True(m_game.CanTap("Claim"));
    }

    [Fact]
    public void Within_a_period_the_screen_keeps_its_cars_and_prize_and_a_new_period_brings_new_ones()
    {
        m_game.EnterGemBet();
        // Prize and ally car together show that leaving and coming back did not draw a new round.
        var (prize, ally) = (m_game.GemBet.ChosenHardReward, Player.EverboutProfileData.AllyPreset);
        m_game.Tap("Back");
        m_game.Frame();
        m_game.EnterGemBet();
        Assert.Equal((prize, ally), (m_game.GemBet.ChosenHardReward, Player.EverboutProfileData.AllyPreset));

        var generated = m_game.GemBet.LastGenerationTimestamp;
        // The screen stays open while the period changes, so the new cars must come without
        // entering it again.
        m_game.ShiftWallClock(Period);
        m_game.Frames(2);
        Assert.NotEqual(generated, m_game.GemBet.LastGenerationTimestamp);
        Assert.True(m_game.CanTap("LeftBet"));
    }

    [Fact]
    public void An_unclaimed_win_stays_a_win_across_a_period_boundary_and_a_restart()
    {
        m_game.EnterGemBet();
        var (prize, gems) = (m_game.GemBet.ChosenHardReward, Player.HardMoney);
        m_game.PlayModeRound(LeftWin, LeftWin);
        m_game.WaitForResultWindow();

        // The boundary passes with the window open, and leaves it as it is.
        m_game.ShiftWallClock(Period);
        m_game.Frames(3);
        Assert.True(m_game.CanTap("Claim"));

        // The hub sends the player straight back to the prize, before another mode can empty its reward.
        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        m_game.WaitFor(EGameScreen.BetMode2);
        // The relaunched game must load the prize from storage, since it has not been claimed yet.
        Assert.Equal(prize, Player.ResultData.HardMoneyReward);
        m_game.WaitForResultWindow();
        Assert.True(HeadlessGame.IsShown("Won/Prize/Amount"));
        m_game.Tap("Claim");
        m_game.Frame();

        Assert.Equal(gems + prize, Player.HardMoney);
        Assert.Single(m_game.AnalyticsEvents(), each => each.Name == "End game mode");
    }

    [Fact]
    public void An_advert_lets_the_player_in_before_the_next_period_with_new_cars()
    {
        m_game.EnterGemBet();
        m_game.PlayModeRound(LeftWin, RightWin);
        m_game.WaitForResultWindow();
        m_game.Tap("Close");
        m_game.Frame();
        // No time is shifted in this test, so a changed timestamp can only come from the advert.
        var generated = m_game.GemBet.LastGenerationTimestamp;

        m_game.Tap("GemBet");
        m_game.Frame();
        m_game.Tap("Advert");
        m_game.WatchAdvert();
        m_game.WaitFor(EGameScreen.BetMode2);
        m_game.Frames(5);

        // The flag set by the advert must be used up on entry; left on, it would ask for new cars
        // again.
        Assert.False(m_game.GemBet.ForceRegenerateCars);
        Assert.NotEqual(generated, m_game.GemBet.LastGenerationTimestamp);
        Assert.True(m_game.CanTap("LeftBet"));
        Assert.Single(m_game.AnalyticsEvents(), each => each.Name == "ShowAds" && each.Parameters!.Contains("StartScreen Entering Mode2 for Ad"));
    }

    [Fact]
    public void The_wait_popup_and_the_hubs_button_show_the_same_time_at_every_moment()
    {
        m_game.EnterGemBet();
        m_game.PlayModeRound(LeftWin, RightWin);
        m_game.WaitForResultWindow();
        m_game.Tap("Close");
        m_game.Play(0.45);
        m_game.Tap("GemBet");

        var (popup, button) = (Label("Window/Time"), Label("MoreModes/GemBet/Countdown/Label"));
        // 180 frames last three seconds, so 200 frames span a little over three, and both labels
        // pass several changes of second. One that rounds differently or updates a frame late
        // fails.
        for (var frame = 0; frame < 200; frame++)
        {
            Assert.Equal(button.Text, popup.Text);
            m_game.Frame();
        }

        // Matches on the end of the path and takes only an object active in the scene, so a hidden
        // one with the same ending is not read.
        static Label Label(string path) => Scene.Objects().First(each => each.Path.EndsWith(path) && each.IsActiveInScene).Require<Label>();
    }

    [Fact]
    public void A_bet_placed_as_the_period_ends_goes_on_to_its_fight()
    {
        m_game.EnterGemBet();
        m_game.WaitForBet();
        m_game.Tap("LeftBet");
        // No frame runs between the tap and the shift, so the game meets the new period with the
        // bet just placed, and must not clear it for new cars.
        m_game.ShiftWallClock(Period);
        m_game.PlayUntil(() => m_game.Battle.BattleIsRunning);

        Assert.Equal(LeftWin, m_game.GemBet.BetInfo.Guess);
    }

    [Fact]
    public void The_screen_stays_shut_until_every_plot_is_built()
    {
        // The city is not complete here, so the tap must leave the player on the hub.
        m_game.LaunchWithCity((1, 0));
        m_game.Tap("GemBet");
        m_game.Frame();

        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);
    }
}
