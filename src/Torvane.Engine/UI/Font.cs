namespace Torvane.Engine.UI;

/// <summary>The weights of the game's one typeface.</summary>
public enum Font
{
    Black,
    Medium,
}
