using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Tests.Game.Tutorial;

public sealed class TutorialRoadTests
{
    private static readonly HeadlessSetup s_newPlayer = new() { SkipsTutorial = false };

    public static TheoryData<int, bool> EveryStep()
    {
        var steps = new TheoryData<int, bool>();
        foreach (var step in Enumerable.Range(1, 22))
        {
            steps.Add(step, false);
            steps.Add(step, true);
        }

        return steps;
    }

    private static EGameScreen Screen => UIScreen.CurrentScreen!.ScreenType;

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static BuildingInfo Stall => Player.CityData.Buildings[0];

    [Fact]
    public void A_new_player_finishes_the_tutorial_by_tapping_only_what_it_shows()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        var start = MainManager.CurrentPlayer.SoftMoney;

        game.FinishTutorial();

        Assert.True(HeadlessGame.TutorialCompleted);
        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);
        Assert.Equal(Mode1Data.NoRoom, MainManager.CurrentPlayer.Mode1Data.ActiveRoomId);
        Assert.Equal(1, MainManager.CurrentPlayer.CityData.Buildings[0].SubLevel);
        Assert.Contains(game.AnalyticsEvents(), each => each.Name == "End step tutorial");
        Assert.NotEqual(start, MainManager.CurrentPlayer.SoftMoney);
    }

    [Fact]
    public void Each_tap_on_a_locked_mode_has_the_guide_say_what_opens_it()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        game.FinishTutorial();

        foreach (var (button, step) in new[] { ("GemBet", 30), ("Streak", 31), ("GemBet", 30) })
        {
            game.Tap(button);
            game.PlayUntil(() => HeadlessGame.StepAwaitingTap == step);
            game.FinishTutorial();
            Assert.Equal(-1, HeadlessGame.Tutorial.CurrentShownStepId);
        }

        Assert.False(MainManager.CurrentProfile.TutorialProfileData.GetStatus(30));
        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);
    }

    [Fact]
    public void Fast_taps_anywhere_neither_skip_a_step_nor_stop_the_tutorial()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        var shown = new List<int>();
        var points = Enumerable.Range(0, 12).Select(i => new Vector2(160 + (i % 4 * 530), 140 + (i / 4 * 400))).ToList();
        for (var frame = 0; frame < 20_000 && !HeadlessGame.TutorialCompleted; frame++)
        {
            if (HeadlessGame.Tutorial.CurrentShownStepId is > 0 and var step && !shown.Contains(step))
                shown.Add(step);

            game.TapAt(points[frame % points.Count]);
            if (frame % 7 == 0 && HeadlessGame.StepAwaitingTap is not null)
                game.FollowTutorial();
        }

        Assert.True(HeadlessGame.TutorialCompleted);
        Assert.Equal([.. Enumerable.Range(1, 22)], shown);
    }

    [Theory]
    [InlineData(true, "LEFT WINS")]
    [InlineData(false, "RIGHT WINS")]
    public void The_opening_fight_on_which_nothing_was_bet_says_which_side_won(bool allyWins, string banner)
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        game.FollowTutorialTo(2);
        game.FollowTutorial();
        game.PlayUntil(() => game.Battle.BattleIsRunning);

        (allyWins ? game.Enemy : game.Ally).TakeDamage(float.MaxValue);
        game.PlayUntil(() => Scene.Find("WinBanner") is not null || Scene.Find("LoseBanner") is not null);

        Assert.Equal(banner, Scene.Find("WinBanner")!.Find("Ribbon/Label")!.Require<Label>().Text);
    }

    [Fact]
    public void After_a_profile_reset_the_tutorial_starts_again_and_advances()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        game.FollowTutorialTo(4);

        MyProfile.GetProfile(ProfileType.Everbout)!.Clear();
        MainManager.DestroyWorld();
        Scene.Load(0);
        game.PlayToFirstScreen();
        game.FinishTutorial();

        Assert.True(HeadlessGame.TutorialCompleted);
    }

    [Fact]
    public void A_close_while_the_room_opens_leads_back_into_its_tournament()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        game.FollowTutorialTo(5);
        game.FollowTutorial();
        game.Play(0.2);

        game.Quit();
        game.Launch();
        game.PlayToFirstScreen();
        game.FinishTutorial();

        Assert.True(HeadlessGame.TutorialCompleted);
    }

    [Fact]
    public void Closing_again_and_again_before_the_goodbye_never_leaves_nothing_to_tap()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        for (var relaunch = 0; relaunch < 5; relaunch++)
        {
            game.FollowTutorialTo(21);
            game.Quit();
            game.Launch();
            game.PlayToFirstScreen();
        }

        game.FinishTutorial();

        Assert.True(HeadlessGame.TutorialCompleted);
        Assert.Equal(1, MainManager.CurrentPlayer.CityData.Buildings[0].SubLevel);
    }

    [Fact]
    public void A_locked_mode_tapped_while_a_step_waits_after_a_restart_leaves_that_step_to_finish()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        game.FollowTutorialTo(21);
        game.Quit();
        game.Launch();
        game.PlayToFirstScreen();

        // As a tap that came before the step's shade did.
        Scene.Find("GemBet")!.Require<ClickDetector>().ClickAction?.Invoke(new PointerEvent());
        game.Play(1);
        game.FinishTutorial();

        Assert.True(HeadlessGame.TutorialCompleted);
        Assert.False(MainManager.CurrentProfile.TutorialProfileData.GetStatus(30));
        Assert.Equal(-1, HeadlessGame.Tutorial.CurrentShownStepId);
    }

    [Fact]
    public void A_crash_during_the_city_lesson_takes_back_none_of_the_coins_that_the_city_earned()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        game.FollowTutorialTo(18);

        game.Kill();
        game.Launch();
        var (coins, pool) = (Player.SoftMoney, Stall.AccumulatedRevenue);
        game.PlayToFirstScreen();

        Assert.True(pool > 0);
        Assert.Equal(coins, Player.SoftMoney);
        Assert.InRange(Stall.AccumulatedRevenue, pool, double.MaxValue);
        game.FinishTutorial();
        Assert.True(HeadlessGame.TutorialCompleted);
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void A_restart_at_any_step_can_still_be_finished(int step, bool kill)
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        game.FollowTutorialTo(step);

        if (kill)
            game.Kill();
        else
            game.Quit();

        game.Launch();
        game.PlayToFirstScreen();
        game.FinishTutorial();

        Assert.True(HeadlessGame.TutorialCompleted);
        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);
    }
}
