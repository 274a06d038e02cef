namespace Torvane.Engine.Input;

/// <summary>The keys that a text field heeds besides the characters typed.</summary>
public enum Key
{
    Backspace,
    Enter,
}
