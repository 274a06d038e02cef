/*
 * Closes SlotExceptions over EWeaponType, so a slot can bar single weapon kinds.
 */
namespace Torvane.Game.GameData.Catalog;

public sealed class WeaponExceptions : SlotExceptions<EWeaponType>;
