using System.Reflection;
using Torvane.Engine;
using Torvane.Game.Frame;
using Torvane.Game.UI;

namespace Torvane.Game;

/// <summary>What a host needs in order to run the game.</summary>
public static class TorvaneGame
{
    public static Assembly Scripts => typeof(TorvaneGame).Assembly;

    /// <summary>Starts the game in a new world: in the loader scene and on to the hub, unless others are named.</summary>
    public static void Start(World world, string? scene = null, EGameScreen? firstScreen = null)
    {
        UIScreenInitializer.FirstScreenOverride = firstScreen;
        world.Start(scene, MainManager.Initialize);
    }
}
