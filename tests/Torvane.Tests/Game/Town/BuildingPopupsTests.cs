/*
 * Plays the town's building mode through taps and checks the popup of a standing building and the
 * offer for an unbuilt one. InBuildingMode starts a game with plenty of coins, and the other
 * helpers find objects by path below the current city, tap them and let some time pass. Those
 * waits count toward the popup's closing time, so changing one can upset the timing test.
 */
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.Town;

namespace Torvane.Tests.Game.Town;

public sealed class BuildingPopupsTests
{
    /// <summary>
    /// Looked up at each use, since each test starts a game with a city of its own.
    /// </summary>
    private static SceneObject Window => CityObject("BuildingPopup/Window");

    /// <summary>
    /// Fractions are cut, not rounded: 12.9 gives 12 and 7.5 gives 7. Yet 0.1 + 0.7 is slightly
    /// less than 0.8 as a double and must still give 80, so a bare cut after multiplying by 100
    /// would show 79. The sign comes from the argument, as 12.9 with Negative shows.
    /// </summary>
    [Theory]
    [InlineData(0.25, EMeasureUnit.PartOfPercent, ESign.Positive, "+25%")]
    [InlineData(0.1 + 0.7, EMeasureUnit.PartOfPercent, ESign.Positive, "+80%")]
    [InlineData(12.9, EMeasureUnit.Seconds, ESign.Negative, "-12s")]
    [InlineData(3, EMeasureUnit.Nothing, ESign.None, "3")]
    [InlineData(7.5, EMeasureUnit.Percent, ESign.None, "7%")]
    public void An_effect_is_written_whole_with_its_sign_and_unit(double value, EMeasureUnit unit, ESign sign, string text) =>
        Assert.Equal(text, UnbuiltPopupController.GetMeasureUnitValue(value, unit, sign));

    [Fact]
    public void An_open_popup_shows_the_income_after_an_upgrade()
    {
        using var game = InBuildingMode();
        TapBuilding(game, "ScrapStall");
        Assert.Equal("+2", TextOf(Window, "Card/Income/Amount"));

        game.Tap(CityObject("ScrapStall/View/Controls/Upgrade"));

        Assert.True(Window.Active);
        // The popup was not tapped again, so the new amount shows that it refreshes while open.
        Assert.Equal("+3", TextOf(Window, "Card/Income/Amount"));
    }

    [Fact]
    public void The_offer_shows_the_buildings_own_effect_and_the_popup_the_whole_citys()
    {
        using var game = InBuildingMode();

        var offer = OpenOffer(game, "Stadium");
        Assert.StartsWith("+10%", TextOf(offer, "Window/Effect"));
        Accept(game, offer);
        TapBuilding(game, "Stadium");

        // The offer named the Stadium's own 10%; the popup adds what the rest of the city already
        // gives, making 15%.
        Assert.StartsWith("+15%", TextOf(Window, "Card/Bonus/Effect"));
    }

    [Fact]
    public void The_popup_moves_to_the_side_that_has_room_and_closes_ten_seconds_after_the_last_tap()
    {
        using var game = InBuildingMode();
        Accept(game, OpenOffer(game, "Stadium"));

        TapBuilding(game, "ScrapStall");
        // The window's left edge lies right of the stall, and for the Stadium below its right edge
        // lies left of the building.
        Assert.True(Window.Rect.WorldArea.Min.X > CityObject("ScrapStall").Position.X);
        game.Play(6);
        TapBuilding(game, "Stadium");
        Assert.True(Window.Rect.WorldArea.Max.X < CityObject("Stadium").Position.X);

        // TapBuilding has already played half a second, so this makes 9.5 seconds since the last
        // tap and the next step 10.5. Counted from the first tap it is 16, so the second tap must
        // have restarted the wait.
        game.Play(9);
        Assert.True(Window.Active);
        game.Play(1);
        Assert.False(Window.Active);

        TapBuilding(game, "Stadium");
        game.Tap(Window.Find("Card/Close")!);
        Assert.False(Window.Active);
    }

    [Theory]
    [InlineData("ScrapStall")]
    [InlineData("Diner")]
    [InlineData("TyreShop")]
    [InlineData("TicketBooth")]
    [InlineData("RadioTower")]
    [InlineData("Stadium")]
    public void The_popup_and_its_close_button_stand_clear_of_the_screens_edges(string slot)
    {
        using var game = TestGame.AtFirstScreen();
        game.LaunchWithWholeCity();
        game.Tap("BuildMode");
        game.Play(1);

        TapBuilding(game, slot);

        var camera = Camera.Of(Window.GetInTree<Image>()!.Owner.GetInParents<Canvas>()!.SortingLayer)!;
        // The button is joined to the window's area because it may reach beyond the window's edge.
        var close = Window.Find("Card/Close")!.Rect.WorldArea.Union(Window.Rect.WorldArea);
        var (min, max) = (camera.WorldToScreen(close.Min), camera.WorldToScreen(close.Max));
        Assert.True(min.X >= 24 && min.Y >= 24 && max.X <= Display.Width - 24 && max.Y <= Display.Height - 24, $"{min} to {max}");
    }

    private static TestGame InBuildingMode()
    {
        var game = TestGame.AtFirstScreen();
        // Set before any tap, so that the price of a building or an upgrade does not stop a test.
        MainManager.CurrentPlayer.SoftMoney = 1e9;
        game.Tap("BuildMode");
        game.Play(1);
        return game;
    }

    private static SceneObject CityObject(string path) => MainManager.Instance.City!.Owner.Find(path)!;

    private static string TextOf(SceneObject root, string path) => root.Find(path)!.Require<Label>().Text;

    /// <summary>
    /// Taps the middle of the building's sprite as seen on screen, using the camera that draws the
    /// sprite's layer, then waits half a second.
    /// </summary>
    private static void TapBuilding(TestGame game, string slot)
    {
        var body = CityObject(slot).GetInTree<Building>()!.Owner.GetInTree<SpriteView>()!;
        game.TapAt(Camera.Of(body.SortingLayer)!.WorldToScreen(body.WorldBounds.Center));
        game.Play(0.5);
    }

    /// <summary>
    /// Returns the object that carries the offer's controller, which Accept needs in order to find
    /// the button.
    /// </summary>
    private static SceneObject OpenOffer(TestGame game, string slot)
    {
        game.Tap(CityObject($"{slot}/View/Controls/Build"));
        game.Play(0.5);
        return Scene.Find<UnbuiltPopupController>()!.Owner;
    }

    private static void Accept(TestGame game, SceneObject offer)
    {
        game.Tap(offer.Find("Window/Ok")!);
        game.Play(1);
    }
}
