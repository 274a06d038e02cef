using System.Globalization;
using Torvane.Engine.Content;
using Torvane.Engine.Services;

namespace Torvane.Services.Store;

/// <summary>What the local store sells: the part that a real store keeps on its servers.</summary>
public sealed class PriceList : DataAsset
{
    private const decimal CentsPerUnit = 100;

    /// <summary>The three-letter ISO code of every price.</summary>
    [Wired] private string m_currencyCode = "USD";

    /// <summary>Stands before the amount in a price label.</summary>
    [Wired] private string m_currencySign = "$";

    /// <summary>The offers by product id.</summary>
    [Wired] private Dictionary<string, Offer> m_offers = [];

    public Offer? Find(string productId) => m_offers.GetValueOrDefault(productId);

    public StoreProduct Describe(string productId)
    {
        if (Find(productId) is not { } offer)
            return new StoreProduct(productId);

        var price = offer.Cents / CentsPerUnit;
        return new StoreProduct(productId)
        {
            IsOnSale = true,
            Title = Platform.Translations.Translate(offer.Title),
            Description = Platform.Translations.Translate(offer.Description),
            Price = price,
            CurrencyCode = m_currencyCode,
            PriceLabel = m_currencySign + price.ToString("0.00", CultureInfo.InvariantCulture),
        };
    }
}
