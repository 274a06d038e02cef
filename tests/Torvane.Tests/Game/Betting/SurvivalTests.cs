/*
 * Plays the survival ladder from its start menu through the fights to the loss that ends it, and
 * checks the stored progress, the lent parts and the cars on screen. EnterSurvival opens the start
 * menu and StartLadder goes on to the stage menu, the only screen on which Stage can be read.
 * SurvivalWins ties the tests together: -1 means that no ladder is running, otherwise it counts
 * the wins, and the stage shown is one higher. SurvivalAchievement keeps the best count across
 * ladders.
 */
using Torvane.Engine.Rendering;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Workshop;
using Torvane.Harness;

namespace Torvane.Tests.Game.Betting;

public sealed class SurvivalTests : IDisposable
{
    /// <summary>More than a fifth of the screen's width, in its pixels.</summary>
    private const float MinCarWidth = 400;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    private static ProfileData Profile => MainManager.CurrentProfile;

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    /// <summary>
    /// Asserts the type of the current screen, so reading it elsewhere fails the test instead of
    /// returning null.
    /// </summary>
    private static SurvivalMainMenu Stage => Assert.IsType<SurvivalMainMenu>(UIScreen.CurrentScreen);

    /// <summary>
    /// Reward record 0 is the set of parts a ladder starts with.
    /// </summary>
    private static int[] StartingParts => [.. MainManager.Instance.RewardsManager.GetReward(0)!.Rewards.Select(reward => reward.EntityId)];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_first_visit_shows_stage_1_and_stores_0()
    {
        Assert.Equal(-1, Profile.SurvivalWins);
        m_game.EnterSurvival();
        Assert.Equal("0", Text("Window/Best/Count"));

        m_game.StartLadder();

        Assert.Equal(("1", 0), (Text("Stage/Number"), Profile.SurvivalWins));
    }

    /// <summary>
    /// The loss after three wins stores the greater of the old best and 3: a best of 1 rises to 3,
    /// a best of 5 stays.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 5)]
    public void Three_counted_wins_show_stage_4_and_a_loss_keeps_the_best_and_ends_the_ladder(int bestBefore, int bestAfter)
    {
        Profile.SurvivalAchievement = bestBefore;
        m_game.EnterSurvival();
        m_game.StartLadder();
        // A ladder starts without a car, and without one there is no Fight button.
        m_game.Tap("RandomCar");

        for (var win = 1; win <= 3; win++)
        {
            // Kept from before the fight to show that a win brings a new opponent and not the same
            // car again.
            var enemy = Stage.EnemyCar;
            m_game.PlaySurvivalFight(allyWins: true);
            Assert.Equal($"{win + 1}", Text("Stage/Number"));
            Assert.True(m_game.CanTap("Fight"));
            Assert.NotSame(enemy, Stage.EnemyCar);
        }

        Assert.Equal(3, Profile.SurvivalWins);
        m_game.PlaySurvivalFight(allyWins: false);

        Assert.Equal((bestAfter, -1), (Profile.SurvivalAchievement, Profile.SurvivalWins));
        Assert.Empty(Player.Data);
        m_game.TapAt(new Vector2(5, 540));
        m_game.WaitFor(EGameScreen.SurvivalStartMenu);
        Assert.Equal($"{bestAfter}", Text("Window/Best/Count"));
        m_game.StartLadder();
        Assert.Equal("1", Text("Stage/Number"));
    }

    [Fact]
    public void Starting_a_ladder_empties_the_parts_and_the_players_presets_grants_record_0_and_keeps_the_stage()
    {
        // A part and filled presets are put in first, so that there is something for the start to
        // clear.
        Player.Data = [GameDatabase.CreateRecord(GameFactory.GetEquipmentReadOnlyData(209))];
        for (var preset = 0; preset < Player.Presets.Count; preset++)
            Profile.SetPreset(0, preset, Cars.Build("Boiler", ("Top", "Saw")));

        // Two wins carried over must lead to stage 3 and not back to stage 1.
        Profile.SurvivalWins = 2;
        m_game.EnterSurvival();

        // Tapped by hand instead of with StartLadder, so the parts can be checked while the
        // rewards screen is up and before Claim.
        m_game.Tap("Window/Start");
        m_game.WaitFor(EGameScreen.RewardsScreen);

        Assert.Equal(StartingParts, Player.Data.Select(part => part.Id));
        // Only the first three presets belong to the player here; those after them keep the car
        // built above.
        Assert.All(Player.Presets.Take(3), preset => Assert.Equal(EquipmentVolatileData.Null, preset.Body));
        Assert.All(Player.Presets.Skip(3), preset => Assert.NotEqual(EquipmentVolatileData.Null, preset.Body));
        Assert.Equal(2, Profile.SurvivalWins);
        m_game.Play(0.5);
        m_game.Tap("Claim");
        m_game.WaitFor(EGameScreen.SurvivalMainMenu);
        Assert.Equal(("3", PresetSlots.Ally), (Text("Stage/Number"), Profile.AllyPresetIdx));
    }

    [Fact]
    public void Without_a_car_the_fight_stays_hidden_until_a_random_car_is_rolled()
    {
        m_game.EnterSurvival();
        m_game.StartLadder();

        Assert.False(m_game.CanTap("Fight"));
        Assert.Null(Stage.AllyCar);
        Assert.True(HeadlessGame.IsShown("NoCar"));
        Assert.Equal(("0", "0"), (Text("AllyStats/Health"), Text("AllyStats/Damage")));
        Assert.NotEqual("0", Text("EnemyStats/Health"));

        m_game.Tap("RandomCar");

        // As a type argument Player is the component on the car, not the property of the same name
        // in this class.
        var car = Assert.IsType<Player>(Stage.AllyCar?.Get<Player>());
        Assert.True(m_game.CanTap("Fight"));
        Assert.False(HeadlessGame.IsShown("NoCar"));
        // The health is cut, not rounded: 120.9 shows as 120.
        Assert.Equal($"{(int)car.HealthPoints}", Text("AllyStats/Health"));
        Assert.NotEqual(EquipmentVolatileData.Null, Player.Presets[PresetSlots.Ally].Body);
    }

    [Fact]
    public void Both_cars_stand_large_on_their_halves_of_the_screen_on_the_interfaces_layer()
    {
        m_game.EnterSurvival();
        m_game.StartLadder();
        m_game.Tap("RandomCar");
        m_game.Frame();

        var camera = Camera.Of(SortingLayer.Named("UI"))!;
        foreach (var (car, left) in new[] { (Stage.AllyCar!, true), (Stage.EnemyCar!, false) })
        {
            var bounds = PreviewMaker.GetBoundsForObject(car, GameConstants.TagDoNotTakeScreenshot);
            // World bounds are turned into screen pixels first, since the width limit and the
            // halves are given in pixels.
            var (min, max) = (camera.WorldToScreen(bounds.Min), camera.WorldToScreen(bounds.Max));
            Assert.InRange(max.X - min.X, MinCarWidth, Display.Width / 2);
            // On a screen 1920 wide the left car must lie between 0 and 960 and the right one
            // between 960 and 1920, with neither crossing the middle.
            Assert.True(left ? min.X > 0 && max.X < Display.Width / 2 : min.X > Display.Width / 2 && max.X < Display.Width);
            Assert.All(car.GetAllInTree<SpriteView>(), view => Assert.Equal("UI", view.SortingLayer.Name));
        }
    }

    [Fact]
    public void The_start_leads_back_to_the_developer_menu()
    {
        m_game.EnterSurvival();

        m_game.Tap("Back");

        m_game.WaitFor(EGameScreen.MainMenu);
    }

    /// <summary>
    /// The path is searched below the current screen, so the same call reads the start menu or the
    /// stage menu, whichever is up.
    /// </summary>
    private static string Text(string path) => UIScreen.CurrentScreen!.Owner.Find(path)!.Require<Label>().Text;
}
