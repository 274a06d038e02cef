using Torvane.Engine;

namespace Torvane.Game.GameData.Profiles;

/// <summary>
/// Whether what the player owns, has set, or where a run stands has changed since the last save: coins, gems, tickets, build
/// points, parts and cars, the car chosen, the settings' switches and the garage lock, the mode played, a run paid for, given
/// up or drawn, a bet placed. Each such change is a choice, or follows from one, that a crash must not undo.
/// </summary>
public static class PlayerStanding
{
    private static readonly PerRun<bool> s_isUnsaved = new();
    private static readonly PerRun<bool> s_hasUnsavedEarnings = new();

    public static bool IsUnsaved => s_isUnsaved.Value;

    /// <summary>The city's pools have grown since the last save. They grow every few seconds, so they are saved less often.</summary>
    public static bool HasUnsavedEarnings => s_hasUnsavedEarnings.Value;

    internal static void Tell() => s_isUnsaved.Value = true;

    internal static void TellEarned() => s_hasUnsavedEarnings.Value = true;

    /// <summary>Also after a save that the disk refused: it is told once, and not tried again at every change.</summary>
    internal static void Saved() => s_isUnsaved.Value = s_hasUnsavedEarnings.Value = false;
}
