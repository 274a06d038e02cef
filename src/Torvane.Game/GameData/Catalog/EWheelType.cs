namespace Torvane.Game.GameData.Catalog;

/// <summary>Saved part records hold these names, so they must not change.</summary>
public enum EWheelType
{
    Wheel1,
    Wheel2,
    Wheel3,
    Wheel4,
    Wheel5,
}
