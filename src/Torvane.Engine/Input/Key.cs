namespace Torvane.Engine.Input;

/// <summary>The keys that the game heeds besides the characters typed.</summary>
public enum Key
{
    Backspace,
    Enter,

    /// <summary>Goes back, through the frontmost back or close button; never to a text field.</summary>
    Escape,
}
