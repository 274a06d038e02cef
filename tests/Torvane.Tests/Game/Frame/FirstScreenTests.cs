using Torvane.Game;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Tests.Game.Frame;

public sealed class FirstScreenTests
{
    public static TheoryData<EGameScreen> FirstScreens => new(TorvaneGame.FirstScreens);

    /// <summary>Across the middle of the screen, clear of the bars at its top and bottom: an empty screen is flat there.</summary>
    private static readonly Vector2[] s_middle = [new(100, 540), new(560, 540), new(960, 540), new(1360, 540), new(1820, 540)];

    [Theory]
    [MemberData(nameof(FirstScreens))]
    public void A_screen_that_may_come_first_opens_as_itself(EGameScreen screen)
    {
        using var game = TestGame.AtFirstScreen(new HeadlessSetup { Start = world => TorvaneGame.Start(world, firstScreen: screen) });
        game.Play(1);

        Assert.Equal(screen, UIScreen.CurrentScreen?.ScreenType);
        Assert.True(s_middle.Select(game.ColorAt).Distinct().Count() > 1, "The middle of the screen is one flat colour.");
    }
}
