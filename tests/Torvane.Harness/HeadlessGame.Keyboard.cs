using Torvane.Engine.Input;

namespace Torvane.Harness;

// Typing, as the host's text input delivers it: one character a frame, with '\b' for backspace and '\n' for enter.
public partial class HeadlessGame
{
    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
        {
            switch (character.Value)
            {
                case '\b': World.Keyboard.Press(Key.Backspace); break;
                case '\n': World.Keyboard.Press(Key.Enter); break;
                default: World.Keyboard.Type(character.ToString()); break;
            }

            Frame();
        }
    }

    /// <summary>Presses Esc, at once: a player does not wait for a view to settle before reaching for it.</summary>
    public void PressEscape()
    {
        World.Keyboard.Press(Key.Escape);
        Frame();
    }
}
