/*
 * Adds only a display word to EquipmentSO; the category itself is wired in Type.
 */
namespace Torvane.Game.GameData.Catalog;

public sealed class AccessorySO : EquipmentSO
{
    public override string TypeName => "Accessory";
}
