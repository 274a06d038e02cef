/*
 * Exposes a part's damage per second; WeaponSO returns its level 1 value.
 */
namespace Torvane.Game.GameData.Catalog;

public interface IHasDPSData
{
    float DPS { get; }
}
