namespace Torvane.Engine.Services;

/// <summary>A product as the store presents it, in the player's language and currency.</summary>
public sealed record StoreProduct(string Id)
{
    /// <summary>False for an id that the store does not know or does not sell now.</summary>
    public bool IsOnSale { get; init; }

    public string Title { get; init; } = "";

    public string Description { get; init; } = "";

    public decimal Price { get; init; }

    /// <summary>The three-letter ISO code.</summary>
    public string CurrencyCode { get; init; } = "";

    /// <summary>The price as the player should read it.</summary>
    public string PriceLabel { get; init; } = "";
}
