/*
 * Names the kinds of shop pack; a field left unset reads as undefined.
 */
namespace Torvane.Game.Economy;

public enum EShopType
{
    undefined,
    currency,
}
