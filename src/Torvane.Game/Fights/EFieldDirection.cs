namespace Torvane.Game.Fights;

/// <summary>A way along the arena; speeds are multiplied by it.</summary>
public enum EFieldDirection
{
    Left = -1,
    None = 0,
    Right = 1,
}
