using System.Text;
using SDL;
using static SDL.SDL3;

namespace Torvane.Desktop.Windowing;

/// <summary>The system's own dialog, for a start that fails before the game's window could show anything.</summary>
internal static unsafe class FailureBox
{
    private const string Title = "Torvane";

    /// <summary>Some systems' dialogs never wrap, and would run a long reason off the screen.</summary>
    private const int LineLength = 80;

    /// <summary>Waits for the player to close it. Where there is no display it does nothing, at once.</summary>
    public static void Show(string reason) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrap(reason), null);

    private static string Wrap(string text)
    {
        var wrapped = new StringBuilder();
        var lineStart = 0;
        foreach (var word in text.Split(' '))
        {
            if (wrapped.Length > lineStart && wrapped.Length - lineStart + 1 + word.Length > LineLength)
            {
                wrapped.Append('\n');
                lineStart = wrapped.Length;
            }
            else if (wrapped.Length > lineStart)
            {
                wrapped.Append(' ');
            }

            wrapped.Append(word);
        }

        return wrapped.ToString();
    }
}
