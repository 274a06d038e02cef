/*
 * Exercises the static screen stack of UIScreen: opening over or instead of another screen, going
 * back, dismissing, and failing to open. The constructor makes a scene with small prefabs, points
 * UIScreen.Root at its HUD and opens StartScreen, subscribing to ScreenChanged only afterwards. So
 * m_changes holds just the changes a test causes, while OpenScreens tells what stands in the scene
 * at that moment.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.UI;
using static Torvane.Game.UI.EGameScreen;

namespace Torvane.Tests.Game.UI;

public sealed class ScreenStackTests : IDisposable
{
    /// <summary>
    /// StartScreen counts its openings. WinMenu has a prefab without a screen component and
    /// SplashScreen has none at all, which gives the two ways of failing.
    /// </summary>
    private readonly TestScene m_scene = TestScene.Of(
        "children: { HUD: { components: { Canvas: {} } } }",
        ("Prefabs/Game/UI/Panels/StartScreen.yaml", "extends: Prefabs/Game/UI/Kit/Screen\ncomponents: { CountedScreen: { m_screenType: StartScreen } }"),
        TestScene.BlankScreen(SettingsMenu),
        TestScene.BlankScreen(ShopMenu),
        ("Prefabs/Game/UI/Panels/WinMenu.yaml", "active: false"));

    private readonly List<EGameScreen> m_changes = [];

    public ScreenStackTests()
    {
        UIScreen.Root = m_scene["HUD"];
        UIScreen.OpenScreen(StartScreen, isClosePrevious: false);
        UIScreen.ScreenChanged += m_changes.Add;
    }

    private static IEnumerable<EGameScreen> OpenScreens => Scene.FindAll<UIScreen>().Select(screen => screen.ScreenType);

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void Going_back_pools_a_screen_and_the_next_visit_reuses_it_at_full_size()
    {
        var first = UIScreen.OpenScreen(ShopMenu, isClosePrevious: true)!;
        Assert.Equal([ShopMenu], OpenScreens);

        UIScreen.OpenPreviousScreen();
        // With only StartScreen left, going back once more does nothing, and m_changes accordingly
        // lists StartScreen once.
        UIScreen.OpenPreviousScreen();
        Assert.Equal([StartScreen], OpenScreens);
        Assert.Equal(ShopMenu, UIScreen.PrevScreenType);

        Assert.Same(first, UIScreen.OpenScreen(ShopMenu, isClosePrevious: false));
        Assert.Equal([StartScreen, ShopMenu], OpenScreens);
        Assert.Equal(m_scene["HUD"].Rect.WorldArea, first.Owner.Rect.WorldArea);
        Assert.Equal([ShopMenu, StartScreen, ShopMenu], m_changes);
    }

    [Fact]
    public void Going_back_to_a_type_skips_those_between_or_starts_afresh()
    {
        UIScreen.OpenScreen(ShopMenu, isClosePrevious: true);
        UIScreen.OpenScreen(SettingsMenu, isClosePrevious: false, callback: null);
        UIScreen.OpenPreviousScreen(StartScreen);
        Assert.Equal([StartScreen], OpenScreens);

        // ShopMenu left the stack when the call above went past it, so it is opened afresh, and
        // the next step back finds nothing beneath it.
        UIScreen.OpenPreviousScreen(ShopMenu);
        UIScreen.OpenPreviousScreen();

        Assert.Equal([ShopMenu], OpenScreens);
        // SettingsMenu is reported twice running, so a listener must cope with hearing of the same
        // screen again.
        Assert.Equal([ShopMenu, SettingsMenu, SettingsMenu, StartScreen, ShopMenu], m_changes);
    }

    [Fact]
    public void A_screen_dismissed_from_over_another_leaves_the_stack_and_the_one_below_is_not_opened_again()
    {
        var below = (CountedScreen)UIScreen.CurrentScreen!;
        var over = UIScreen.OpenScreen(ShopMenu, isClosePrevious: false)!;
        over.Dismiss();

        Assert.Same(below, UIScreen.CurrentScreen);
        Assert.Equal([StartScreen], OpenScreens);
        // The single opening is the constructor's: uncovering the screen reports a change but does
        // not call Open again.
        Assert.Equal((1, ShopMenu), (below.Openings, UIScreen.PrevScreenType));
        Assert.Same(over, UIScreen.OpenScreen(ShopMenu, isClosePrevious: false));

        UIScreen.OpenScreen(SettingsMenu, isClosePrevious: false);
        // Dismissed from the middle, under SettingsMenu, it leaves without a report, and going
        // back then leads straight to StartScreen.
        over.Dismiss();
        UIScreen.OpenPreviousScreen();

        Assert.Equal([StartScreen], OpenScreens);
        Assert.Equal([ShopMenu, StartScreen, ShopMenu, SettingsMenu, StartScreen], m_changes);
    }

    [Theory]
    [InlineData(SplashScreen, "Prefab for game screen SplashScreen not founded")]
    [InlineData(WinMenu, "Screen data for game screen WinMenu not specified")]
    public void A_screen_that_cannot_be_made_changes_nothing(EGameScreen screen, string error)
    {
        // Even when asked to close the previous screen, a failed opening must leave StartScreen
        // up.
        Assert.Null(UIScreen.OpenScreen(screen, isClosePrevious: true));

        m_scene.TakeError(error);
        Assert.Equal([StartScreen], OpenScreens);
        Assert.Empty(m_changes);
    }

    [Fact]
    public void Unloading_the_scene_forgets_every_screen()
    {
        Scene.Load("Test");
        m_scene.Frame();

        Assert.Null(UIScreen.CurrentScreen);
    }

    private sealed class CountedScreen : UIScreen
    {
        public int Openings { get; private set; }

        public override void Open()
        {
            Openings++;
            base.Open();
        }
    }
}
