using System.Collections.Immutable;
using System.Reflection;
using Torvane.Engine;
using Torvane.Game.Frame;
using Torvane.Game.UI;

namespace Torvane.Game;

/// <summary>What a host needs in order to run the game.</summary>
public static class TorvaneGame
{
    public static Assembly Scripts => typeof(TorvaneGame).Assembly;

    /// <summary>
    /// The screens that open as themselves when they come first. Every other one lies on a way from these and needs what
    /// that way sets up: a room, a bet, a fight, a ladder, an opened mode or the screen that asked for it.
    /// </summary>
    public static ImmutableArray<EGameScreen> FirstScreens { get; } =
    [
        EGameScreen.EverboutStartMenu,
        EGameScreen.MainMenu,
        EGameScreen.Garage,
        EGameScreen.AlternativeGarage,
        EGameScreen.PartStore,
        EGameScreen.InAppStore,
        EGameScreen.SurvivalStartMenu,
        EGameScreen.BetMode3,
        EGameScreen.WinMenu,
        EGameScreen.DbgMode1Panel,
    ];

    /// <summary>Starts the game in a new world: in the loader scene and on to the hub, unless others are named.</summary>
    public static void Start(World world, string? scene = null, EGameScreen? firstScreen = null)
    {
        UIScreenInitializer.FirstScreenOverride = firstScreen;
        world.Start(scene, MainManager.Initialize);
    }
}
