namespace Torvane.Game.GameData.Catalog;

/// <summary>Saved part records hold these names, so they must not change.</summary>
public enum EGadgetType
{
    Forklift,
    Harpoon,
    Nitro,
    Pulse,
    Reverse,
}
