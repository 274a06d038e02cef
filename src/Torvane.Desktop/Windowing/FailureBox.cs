using SDL;
using static SDL.SDL3;

namespace Torvane.Desktop.Windowing;

/// <summary>The system's own dialog, for a start that fails before the game's window could show anything.</summary>
internal static unsafe class FailureBox
{
    private const string Title = "Torvane";

    /// <summary>Waits for the player to close it. Where there is no display it does nothing, at once.</summary>
    public static void Show(string reason) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, reason, null);
}
