namespace Torvane.Engine.UI;

/// <summary>Where a label's lines stand between the top and the bottom of its rectangle.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
