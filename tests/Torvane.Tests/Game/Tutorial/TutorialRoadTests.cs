/*
 * Plays the whole tutorial as a new player would and disturbs it with early taps, quits, crashes
 * and a profile reset. The harness follows the guide up to a given step or to the end, and the
 * tests then look at the progress, the player's data or the layout on the screen. For layout, the
 * tests wait for the guide's entrance and compare boxes and rays taken from the scene. A nested
 * game class watches the pointing fingers at every frame. After a quit or kill, the game must be
 * launched and played to its first screen before the tutorial is followed again.
 */
using Torvane.Engine.Geometry;
using Torvane.Engine.Input;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Tests.Game.Tutorial;

public sealed class TutorialRoadTests
{
    /// <summary>
    /// Turns off the skipping of the tutorial, so the game meets a player who has all of it ahead.
    /// </summary>
    private static readonly HeadlessSetup s_newPlayer = new() { SkipsTutorial = false };

    /// <summary>
    /// Yields 44 rows, each of the 22 steps once with false for an orderly quit and once with true
    /// for a kill.
    /// </summary>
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

    /// <summary>Where the guide tells of the tournament's prize.</summary>
    private const int PrizeStep = 15;

    /// <summary>Long enough for the guide to walk in and his bubble to grow.</summary>
    private const double GuideEntranceSeconds = 0.8;

    /// <summary>The steps where the guide talks, each in its own place.</summary>
    private static readonly int[] s_guideSteps = [3, 7, 10, 15, 17, 22];

    private static EGameScreen Screen => UIScreen.CurrentScreen!.ScreenType;

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    /// <summary>
    /// Read through the current player each time, so after a relaunch it is the loaded record.
    /// </summary>
    private static BuildingInfo Stall => Player.CityData.Buildings[0];

    /// <summary>Follows the tutorial to a step of the guide's, and lets him come in and speak.</summary>
    private static SceneObject GuideOf(TestGame game, int step)
    {
        // Waits until the step really awaits its tap and then for the entrance, because a bubble
        // measured while it still grows would give a false box.
        game.FollowTutorialTo(step);
        game.PlayUntil(() => HeadlessGame.StepAwaitingTap == step);
        game.Play(GuideEntranceSeconds);
        return Scene.Find<TutorialCharacterStep>()!.Owner;
    }

    /// <summary>Where an interface object appears, in pixels.</summary>
    private static Box OnScreen(SceneObject shown)
    {
        // Each object is converted with its own camera, so boxes from different cameras can be
        // compared.
        var (area, camera) = (shown.Rect.WorldArea, TutorialSpace.CameraOf(shown));
        var (a, b) = (camera.WorldToScreen(area.Min), camera.WorldToScreen(area.Max));
        // The two corners are sorted again per axis, since the conversion to pixels may turn an
        // axis round.
        return new Box(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Whether a ray from the point, along the way, passes through the box; within one way's length, if it must reach.</summary>
    private static bool Hits(Vector2 from, Vector2 way, Box box, float reach = float.MaxValue)
    {
        // Keeps the stretch of the ray that lies inside the box on both axes, counted in lengths
        // of way. Starting near at 0 leaves out what is behind the point. From (0, 0) along (1,
        // 0), a box with x from 2 to 4 and y from -1 to 1 gives near 2 and far 4, a hit; with a
        // reach of 1, far stays 1 and it is a miss.
        var (near, far) = (0f, reach);
        foreach (var (start, step, min, max) in new[] { (from.X, way.X, box.Min.X, box.Max.X), (from.Y, way.Y, box.Min.Y, box.Max.Y) })
        {
            // A ray that does not move along an axis can only hit if it starts between the box's
            // sides there. Such an axis is then skipped, which also avoids dividing by zero.
            if (step == 0 && (start < min || start > max))
                return false;

            if (step == 0)
                continue;

            // A negative step meets the far side first, so the two distances are ordered before
            // they narrow the stretch.
            var (a, b) = ((min - start) / step, (max - start) / step);
            (near, far) = (Math.Max(near, Math.Min(a, b)), Math.Min(far, Math.Max(a, b)));
        }

        return near <= far;
    }

    /// <summary>A new player's game, just past the privacy notice: the opening fight's step acts as the first screen opens.</summary>
    private static TestGame PastTheNotice()
    {
        var game = TestGame.Launched(s_newPlayer);
        game.PlayUntil(() => game.CanTap("Continue"));
        game.Tap("Continue");
        return game;
    }


    [Fact]
    public void A_new_player_finishes_the_tutorial_by_tapping_only_what_it_shows()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        // Kept to show at the end that the road changed the player's coins.
        var start = MainManager.CurrentPlayer.SoftMoney;

        game.FinishTutorial();

        Assert.True(HeadlessGame.TutorialCompleted);
        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);
        // The tutorial's tournament must be over, with no room left open behind the menu.
        Assert.Equal(Mode1Data.NoRoom, MainManager.CurrentPlayer.Mode1Data.ActiveRoomId);
        Assert.Equal(1, MainManager.CurrentPlayer.CityData.Buildings[0].SubLevel);
        Assert.Contains(game.AnalyticsEvents(), each => each.Name == "End step tutorial");
        Assert.NotEqual(start, MainManager.CurrentPlayer.SoftMoney);
    }

    [Fact]
    public void A_new_player_goes_from_the_privacy_notice_into_the_first_fight_without_a_glimpse_of_the_city()
    {
        using var game = TestGame.Launched(s_newPlayer);
        game.PlayUntil(() => game.CanTap("Continue"));
        // Found before the tap, so the very first frame after the notice can be checked.
        var city = Scene.FindAll<Camera>().Single(camera => camera.Owner.Name == "City Camera");

        game.Tap("Continue");
        // The camera is checked before every further frame until the battle screen opens, and the
        // limit turns a fight that never comes into a failure instead of an endless loop.
        for (var frame = 0; Screen != EGameScreen.BattleMenu; frame++, game.Frame())
        {
            Assert.True(frame < 300, "The first fight never came.");
            Assert.False(city.Enabled, $"Frame {frame} after the notice shows the city on the way to the first fight.");
        }
    }

    [Fact]
    public void The_tail_of_the_guides_bubble_points_at_him_in_every_layout()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        foreach (var step in s_guideSteps)
        {
            var guide = GuideOf(game, step);

            var (tail, rat) = (guide.Find("Bubble/Tail")!, guide.Find("Rat")!.Rect.WorldArea);
            // The tail hangs from its own position, and its tip is the lower edge of its
            // rectangle, turned into world space so that rotation and scale count.
            var (root, tip) = (tail.Position, tail.ToWorld(new Vector2(0, tail.Rect.Area.Min.Y)));
            // No reach is given, so the line from root through tip may go on as far as it needs to
            // meet the guide.
            Assert.True(Hits(root, tip - root, rat), $"At step {step} the bubble points from {root} past the guide at {rat}.");

            // Nothing to press stands between the tail's tip and him, or the tail would seem to point at it.
            var controls = UIScreen.CurrentScreen!.Owner.GetAllInTree<Button>().Where(button => button.IsRunning);
            // The way here runs from the tip to the guide's centre, so a reach of 1 ends exactly
            // at him and buttons beyond him do not count.
            var between = controls.Where(button => Hits(tip, rat.Center - tip, button.Owner.Rect.WorldArea, reach: 1));
            Assert.True(!between.Any(), $"At step {step} the tail points at {string.Join(", ", between.Select(each => each.Owner.Name))}.");
        }
    }

    [Fact]
    public void The_guides_bubble_leaves_in_view_what_he_speaks_of()
    {
        // Each step's talk, and the parts of its screen or popup that it names.
        var spoken = new (int Step, Func<SceneObject> Owner, string[] Parts)[]
        {
            (7, () => UIScreen.CurrentScreen!.Owner, ["Bet/Stats/Left", "Bet/Stats/Right", "Bet/LeftBet"]),
            (10, () => UIScreen.CurrentScreen!.Owner, ["CurrencyBar/Coins", "CurrencyBar/Gems", "Bet/RightBet"]),
            (PrizeStep, () => Scene.Find<CheckBetMode1Controller>()!.Owner, ["Result/Prizes/Coins", "Result/Prizes/Gems"]),
        };

        using var game = TestGame.AtFirstScreen(s_newPlayer);
        // One game serves all entries, so their steps have to be listed in the order in which the
        // tutorial reaches them.
        foreach (var (step, owner, parts) in spoken)
        {
            var bubble = OnScreen(GuideOf(game, step).Find("Bubble")!);
            foreach (var part in parts)
            {
                // The owner is fetched only now, because the screen or popup exists only once the
                // step has been reached.
                var shown = OnScreen(owner().Find(part)!);
                var overlap = bubble.Intersection(shown);
                // Boxes that merely touch have no width or height in common and are allowed.
                Assert.False(overlap.Width > 0 && overlap.Height > 0, $"At step {step} the bubble at {bubble} covers {part} at {shown}.");
            }
        }
    }

    [Fact]
    public void Every_finger_of_the_guide_stays_on_the_screen_all_through_its_tap()
    {
        using var game = new FingerWatch();
        game.Launch();
        game.PlayToFirstScreen();

        game.FinishTutorial();

        Assert.Empty(game.PastTheEdge);
        // Guards the check above, which would also pass if no finger had ever been seen. The steps
        // stand in the order in which their fingers first appeared.
        Assert.Equal([2, 4, 5, 8, 11, 13, 16, 18, 19, 20, 21], game.StepsWithFinger);
    }

    [Fact]
    public void Each_tap_on_a_locked_mode_has_the_guide_say_what_opens_it()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        game.FinishTutorial();

        // The gem bet comes twice, since having been explained once must not stop the guide from
        // explaining it again.
        foreach (var (button, step) in new[] { ("GemBet", 30), ("Streak", 31), ("GemBet", 30) })
        {
            game.Tap(button);
            game.PlayUntil(() => HeadlessGame.StepAwaitingTap == step);
            game.FinishTutorial();
            Assert.Equal(-1, HeadlessGame.Tutorial.CurrentShownStepId);
        }

        // The explanation is not recorded as done even after it was finished, which is what lets
        // it return.
        Assert.False(MainManager.CurrentProfile.TutorialProfileData.GetStatus(30));
        Assert.Equal(EGameScreen.EverboutStartMenu, Screen);
    }

    [Fact]
    public void Fast_taps_anywhere_neither_skip_a_step_nor_stop_the_tutorial()
    {
        // Starts right after the notice, so the taps already fall while the first step is getting
        // ready.
        using var game = PastTheNotice();
        var shown = new List<int>();
        // A grid of four columns and three rows. The integer division picks the row: point 5 lies
        // in column 1 and row 1, at (690, 540).
        var points = Enumerable.Range(0, 12).Select(i => new Vector2(160 + (i % 4 * 530), 140 + (i / 4 * 400))).ToList();
        for (var frame = 0; frame < 20_000 && !HeadlessGame.TutorialCompleted; frame++)
        {
            // Notes each step when it is first seen, so the final list shows both gaps and a wrong
            // order.
            if (HeadlessGame.Tutorial.CurrentShownStepId is > 0 and var step && !shown.Contains(step))
                shown.Add(step);

            game.TapAt(points[frame % points.Count]);
            // The stray taps alone need not hit the right place, so every seventh frame also makes
            // the proper tap if a step awaits one. The frame limit ends the loop if the tutorial
            // sticks.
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
        // Step 2 is reached and then tapped by the next call, which leads into the fight.
        game.FollowTutorialTo(2);
        game.FollowTutorial();
        game.PlayUntil(() => game.Battle.BattleIsRunning);

        (allyWins ? game.Enemy : game.Ally).TakeDamage(float.MaxValue);
        // Waits for either banner, so a wrong one fails at once below instead of running out the
        // wait.
        game.PlayUntil(() => Scene.Find("WinBanner") is not null || Scene.Find("LoseBanner") is not null);

        // The winner's banner is required even when the ally loses: with no bet placed, the player
        // has lost nothing.
        Assert.Equal(banner, Scene.Find("WinBanner")!.Find("Ribbon/Label")!.Require<Label>().Text);
    }

    [Fact]
    public void After_a_profile_reset_the_tutorial_starts_again_and_advances()
    {
        using var game = TestGame.AtFirstScreen(s_newPlayer);
        // Some progress has to exist first, or the reset would have nothing to undo.
        game.FollowTutorialTo(4);

        // The profile is emptied before the world is destroyed and the first scene loaded, so the
        // rebuilt game starts from the empty one.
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
        // Makes the tap of step 5, and the short wait after it lets the game close while the room
        // is still opening.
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
            // Step 21 is the last before the goodbye. Each round must be able to reach it again
            // from whatever the previous close saved.
            game.FollowTutorialTo(21);
            game.Quit();
            game.Launch();
            game.PlayToFirstScreen();
        }

        game.FinishTutorial();

        Assert.True(HeadlessGame.TutorialCompleted);
        // The city lesson's upgrade is bought once, however often the game was closed after it.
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
        // The click was invoked directly, so nothing drawn over the button could stop it. This
        // second gives the locked mode's explanation time to push in, and the step that was
        // waiting must nevertheless finish.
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
        // Read straight after the launch and before any frame is played here, so these are the
        // amounts that the crash left.
        var (coins, pool) = (Player.SoftMoney, Stall.AccumulatedRevenue);
        game.PlayToFirstScreen();

        // An empty pool would make the comparison below meaningless.
        Assert.True(pool > 0);
        Assert.Equal(coins, Player.SoftMoney);
        // The pool may grow on the way to the first screen but must not shrink.
        Assert.InRange(Stall.AccumulatedRevenue, pool, double.MaxValue);
        game.FinishTutorial();
        Assert.True(HeadlessGame.TutorialCompleted);
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void A_restart_at_any_step_can_still_be_finished(int step, bool kill)
    {
        // Starts just past the notice, because the first step already acts while the first screen
        // opens and would otherwise be missed.
        using var game = PastTheNotice();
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

    /// <summary>A new player's game that, at every frame, looks where the guide's fingers are drawn.</summary>
    private sealed class FingerWatch() : TestGame(s_newPlayer)
    {
        public List<int> StepsWithFinger { get; } = [];

        public List<string> PastTheEdge { get; } = [];

        /// <summary>
        /// The base frame runs first, so the hands are examined as this frame leaves them.
        /// </summary>
        public override void Frame(double? seconds = null)
        {
            base.Frame(seconds);
            // During a launch or after a quit there may be no manager or no living window, and
            // then there is nothing to watch.
            if (TutorialManager.TryInstance is not { } tutorial || !tutorial.TutorialWindow.IsAlive())
                return;

            var window = tutorial.TutorialWindow;
            // Highlights without an object or without a hand yield null, which OfType drops.
            var hands = window.CreatedHighlights.Select(highlight => highlight.ObjectOfHighlight?.Find("Hand")).OfType<SceneObject>();
            foreach (var hand in hands.Where(hand => hand.IsAlive() && hand.IsActiveInScene))
            {
                // Notes a step once, at the first frame that shows its finger.
                if (!StepsWithFinger.Contains(tutorial.CurrentShownStepId))
                    StepsWithFinger.Add(tutorial.CurrentShownStepId);

                var (drawn, screen) = (hand.Rect.WorldArea, window.Owner.Rect.WorldArea);
                // The common part equals the hand's whole box only if no edge of it leaves the
                // window.
                if (drawn.Intersection(screen) != drawn)
                    PastTheEdge.Add($"step {tutorial.CurrentShownStepId}: {drawn}");
            }
        }
    }
}
