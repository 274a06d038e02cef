namespace Torvane.Engine.UI;

/// <summary>Where each line of a label stands between the sides of its rectangle.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
