namespace Torvane.Engine.UI;

/// <summary>Where a group's children gather when it has room to spare. The order is that of a three by three grid.</summary>
public enum LayoutAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
