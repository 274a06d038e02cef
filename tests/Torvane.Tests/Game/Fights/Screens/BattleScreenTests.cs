/*
 * Checks the battle screen from its opening to the screen that follows, in bet, tutorial and
 * survival fights. Open starts a fight between two unarmed cars, game time is played until the
 * state of interest, and Decide wrecks one car to settle the result. Part and Showing read the
 * current screen by path, so they must be called while the battle screen is still open. Other
 * tests cover the drawing order, the health readouts, a fight without a car and the way out of the
 * lose screen.
 */
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Fights;
using Torvane.Game.Fights.Effects;
using Torvane.Game.Fights.Screens;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Harness;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Tests.Game.Fights.Screens;

public sealed class BattleScreenTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The banner tells whether the bet was right, not whether the ally won: a bet on the right car
    /// loses when the ally, on the left, wins.
    /// </summary>
    [Theory]
    [InlineData(BetChoice.LeftWin, true, "WinBanner")]
    [InlineData(BetChoice.LeftWin, false, "LoseBanner")]
    [InlineData(BetChoice.RightWin, true, "LoseBanner")]
    [InlineData(BetChoice.RightWin, false, "WinBanner")]
    public void A_bet_fight_starts_by_itself_lights_the_chosen_car_and_ends_with_the_banner_of_the_bet(
        BetChoice guess, bool allyWins, string banner)
    {
        Open(guess);
        // No tap is made, so a fight that runs after this second has started by itself.
        m_game.Play(1);

        var left = guess == BetChoice.LeftWin;
        Assert.True(m_game.Battle.BattleIsRunning);
        // The other names are listed to prove them hidden: the second marker and the sandbox's
        // buttons must not show.
        Assert.Equal(
            [left ? "LeftBetMarker" : "RightBetMarker"], Showing("LeftBetMarker", "RightBetMarker", "Sandbox", "Fight", "Quit"));
        // The follower's horizontal place tells which car the light is on.
        Assert.Equal((left ? m_game.Ally : m_game.Enemy).Owner.Position.X, Scene.Find<ObjectFollower>()!.Owner.Position.X, 0.1f);

        Decide(allyWins);
        Assert.Equal([banner], Showing("WinBanner", "LoseBanner"));

        m_game.WaitFor(EGameScreen.EverboutStartMenu);
        // The light must not outlive the fight and shine on in the menu.
        Assert.Null(Scene.Find("BetLight"));
    }

    [Fact]
    public void The_confetti_of_a_win_falls_behind_the_bars_the_figures_and_the_bet()
    {
        Open(BetChoice.LeftWin);
        m_game.Play(1);
        Decide(allyWins: true);
        m_game.Play(0.3);

        // The list is in drawing order, so a later item covers an earlier one. The last confetti
        // must therefore come before the first drawable that belongs to any readout.
        var order = new DrawList().Collect().ToArray().Select(item => item.Drawable).ToList();
        var confetti = order.FindLastIndex(drawn => drawn is Particles && drawn.Owner.Name == "Confetti");
        var readouts = new[] { "LeftHealth", "RightHealth", "LeftDamage", "RightDamage", "LeftBetMarker", "Versus" }.Select(Part).ToList();
        var firstReadout = order.FindIndex(drawn => readouts.Any(readout => readout.Tree().Contains(drawn.Owner)));

        // FindLastIndex gives -1 when there is no confetti, which would pass the comparison alone.
        Assert.True(confetti >= 0 && confetti < firstReadout, $"Confetti is drawn at {confetti}, the first readout at {firstReadout}.");
    }

    [Fact]
    public void A_hit_drains_only_its_cars_bar_and_the_figure_is_rounded_down()
    {
        Open(BetChoice.LeftWin);
        var full = m_game.Enemy.HealthPoints;

        // Leaves 99.9 points. The figure must read 99, where rounding to the nearest would give
        // 100, while the bar keeps the exact fraction.
        m_game.Enemy.TakeDamage(full - 99.9f);

        Assert.Equal("99", Part("RightHealth/Amount").Require<Label>().Text);
        Assert.Equal(99.9f / full, Part("RightHealth/Fill").Require<Image>().Fill, 0.001f);
        Assert.Equal($"{(int)full}", Part("LeftHealth/Amount").Require<Label>().Text);
        Assert.Equal(1, Part("LeftHealth/Fill").Require<Image>().Fill);
    }

    /// <summary>Both bars pulse at each hit, from the widest view at the start to the closest one as the cars meet.</summary>
    [Fact]
    public void Heart_and_health_figure_keep_apart_through_every_hit_at_every_zoom()
    {
        m_game.OpenBetFight(BetChoice.LeftWin, Cars.Build("Wedge", ("Front", "Drill")), Cars.Build("Wedge", ("Front", "Drill")));
        m_game.PlayUntil(() => m_game.Battle.BattleIsRunning);
        var arena = Scene.FindAll<Camera>().Single(camera => camera.Owner.Name == "Main Camera");
        // Both limits start at the first view and widen as the camera moves, so that the check at
        // the end can tell how much zoom was covered.
        var (widest, closest) = (arena.Size, arena.Size);
        // Ends with the fight or after 1200 frames, whichever comes first.
        for (var frame = 0; frame < 60 * 20 && m_game.Battle.BattleIsRunning; frame++)
        {
            // Hits one car every 20 frames, by turns: the ally at frames 0 and 40, the enemy at 20
            // and 60. One point is enough to make the bars pulse without deciding the fight early.
            if (frame % 20 == 0)
                (frame % 40 == 0 ? m_game.Ally : m_game.Enemy).TakeDamage(1);

            m_game.Frame();
            (widest, closest) = (Math.Max(widest, arena.Size), Math.Min(closest, arena.Size));
            foreach (var bar in new[] { "LeftHealth", "RightHealth" })
            {
                var (heart, figure) = (Part($"{bar}/Heart").Rect.WorldArea, Part($"{bar}/Amount").Rect.WorldArea);
                var overlap = heart.Intersection(figure);
                // Both sides of the intersection must be positive for a real overlap, so areas
                // that merely touch are accepted.
                Assert.False(overlap.Width > 0 && overlap.Height > 0, $"Frame {frame}, view {arena.Size}: the heart of {bar} covers its figure.");
            }
        }

        // Without a real change of zoom, the loop would have checked little more than one view.
        Assert.True(widest > 1.5f * closest, $"The fight went only from a view of {widest} to {closest}.");
    }

    [Fact]
    public void Each_tutorial_fight_waits_for_a_tap_and_is_shown_as_won()
    {
        // The second round shows that the tutorial behaves the same when the screen is opened
        // again. Its flags are set anew before each opening.
        for (var opening = 0; opening < 2; opening++)
        {
            TutorialManager.Instance.TutorialMode = TutorialManager.Instance.TutorialBattle = true;
            Open(BetChoice.LeftWin);
            // A bet fight runs after one second, so five seconds of waiting show that the tutorial
            // holds its start back.
            m_game.Play(5);
            Assert.Equal(EBattleState.WaitForPlayer, m_game.Battle.BattleState);

            m_game.Tap("TapToFight");
            Assert.True(m_game.Battle.BattleIsRunning);

            // The ally is the one wrecked, and the win banner must appear all the same.
            Decide(allyWins: false);
            Assert.Equal(["WinBanner"], Showing("WinBanner", "LoseBanner", "TapToFight"));
            m_game.WaitFor(EGameScreen.EverboutStartMenu);
        }
    }

    [Fact]
    public void A_survival_fight_starts_by_itself_and_shows_no_bet_left_over_from_another_mode()
    {
        // A bet is passed in on purpose, to show that survival mode ignores it.
        Open(BetChoice.LeftWin, EGameType.Survival);

        Assert.True(m_game.Battle.BattleIsRunning);
        Assert.Empty(Showing("LeftBetMarker", "RightBetMarker"));
        Assert.Null(Scene.Find<ObjectFollower>());

        Decide(allyWins: false);
        Assert.IsType<LosePanel>(UIScreen.CurrentScreen);
    }

    [Fact]
    public void A_start_without_a_car_gives_up_with_an_error()
    {
        // The empty preset leaves the enemy without a car. The screen waits for it and reports the
        // error only between 3.5 and 4.5 seconds after the opening.
        m_game.OpenBetFight(BetChoice.LeftWin, Cars.Build("Wedge"), new Preset());
        m_game.Play(3.5);
        Assert.Empty(m_game.Errors);

        m_game.Play(1);
        m_game.TakeError("бой не инициализирован");
    }

    [Theory]
    [InlineData(EGameType.Debug, EGameScreen.MainMenu)]
    [InlineData(EGameType.Everbout, EGameScreen.EverboutStartMenu)]
    public void One_tap_leaves_the_lose_screen_and_later_taps_open_nothing(EGameType gameType, EGameScreen start)
    {
        MainManager.Instance.GameType = gameType;
        UIScreen.OpenScreen(EGameScreen.LoseMenu, isClosePrevious: true);
        var opened = new List<EGameScreen>();
        // Subscribes after the lose screen has opened, so that its own opening is not in the list.
        UIScreen.ScreenChanged += opened.Add;

        for (var tap = 0; tap < 2; tap++)
        {
            m_game.TapAt(new Vector2(5, 540));
            m_game.Frames(2);
        }

        Assert.Equal([start], opened);
    }

    /// <summary>
    /// The path must exist on the current screen; a wrong one gives null and fails where the result
    /// is used.
    /// </summary>
    private static SceneObject Part(string path) => UIScreen.CurrentScreen!.Owner.Find(path)!;

    /// <summary>
    /// Returns the visible paths in the order in which they were passed, so expected lists must
    /// follow that order.
    /// </summary>
    private static List<string> Showing(params string[] paths) => [.. paths.Where(path => Part(path).IsActiveInScene)];

    private void Open(BetChoice guess, EGameType gameType = EGameType.Everbout) =>
        m_game.OpenBetFight(guess, Cars.Build("Wedge"), Cars.Build("Wedge"), gameType);

    /// <summary>
    /// Wrecks the losing car outright, then runs three frames so that the screen can react before
    /// it is read.
    /// </summary>
    private void Decide(bool allyWins)
    {
        (allyWins ? m_game.Enemy : m_game.Ally).TakeDamage(float.MaxValue);
        m_game.Frames(3);
    }
}
