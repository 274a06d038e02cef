using Torvane.Engine;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Fights;

/// <summary>The fight controller.</summary>
public sealed class Battle : Component
{
    private static readonly PerRun<Action?> s_battleStarted = new();
    private static readonly PerRun<Action<bool>?> s_battleOver = new();

    public static ref Action? BattleStartedAction => ref s_battleStarted.Value;

    /// <summary>The fight is decided; the flag is true when the ally won.</summary>
    public static ref Action<bool>? BattleOverAction => ref s_battleOver.Value;
}
