namespace Torvane.Game.GameData.Catalog;

/// <summary>Saved part records hold these names, so they must not change.</summary>
public enum EWeaponType
{
    Drill,
    RocketLauncher,
    DoubleRocket,
    Circular,
    JackHammer,
    Laser,
    Minigun,
    Saw,
    ShotGun,
}
