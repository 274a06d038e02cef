namespace Torvane.Game.GameData.Catalog;

/// <summary>The category of a part. Stored as its number; a value is always one category, never a mix.</summary>
public enum EquipmentType
{
    Body = 1,
    Weapon = 2,
    Gadget = 4,
    Wheel = 8,
    Booster = 16,
    Accessory = 32,
}
