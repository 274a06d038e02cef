using Torvane.Engine.Content;

namespace Torvane.Game.Economy;

/// <summary>What the outside store says of a pack. It is never saved.</summary>
public sealed class StoreShopItem
{
    [Wired] public string storeProductId = "";

    /// <summary>The price as the store writes it for the player.</summary>
    [Wired] public string storePriceLabel = "";

    public decimal storePrice;
    [Wired] public string storeCurrencyCode = "";
    [Wired] public string storeTitle = "";
    [Wired] public string storeDescription = "";

    public override string ToString() =>
        $"[StoreShopItem id={storeProductId} title={storeTitle} price={storePrice} {storeCurrencyCode}]";
}
