using System.Reflection;
using Torvane.Engine;

namespace Torvane.Game;

/// <summary>What a host needs in order to run the game.</summary>
public static class TorvaneGame
{
    public static Assembly Scripts => typeof(TorvaneGame).Assembly;

    /// <summary>Starts the game in a new world, in the loader scene unless another is named.</summary>
    public static void Start(World world, string? scene = null) => world.Start(scene);
}
