using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Services;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Economy;

/// <summary>A pack of the shop: what it costs, and what it grants.</summary>
public sealed class PurchaseData()
{
    [Wired] private int id;

    /// <summary>The outside store's id of a pack that is sold for real money.</summary>
    [Wired] private string storeProductId = "";

    /// <summary>The title of its cell.</summary>
    [Wired, TranslationKey] private string name = "";

    [Wired] private EShopType shopType;

    /// <summary>In the pack's own money. It is also the amount that a hard-to-soft reward converts.</summary>
    [Wired] private double price;

    /// <summary>What the pack is paid with.</summary>
    [Wired] private EMoneyType moneyType;

    [Wired] private float discount;

    /// <summary>Lower comes first in the catalogue.</summary>
    [Wired] private int sortOrder;

    /// <summary>Granted in this order.</summary>
    [Wired] private List<ShopRewardItem> rewards = [];

    /// <summary>Replaced by the outside store's own data once that answers.</summary>
    [Wired] private StoreShopItem? storeData = new();

    /// <summary>The picture on its cell.</summary>
    [Wired] private Sprite? iconData;

    [Wired] private Color m_titleColor;

    public PurchaseData(
        int id, string storeProductId, EShopType shopType, EMoneyType moneyType, double price, int sortOrder, float discount,
        List<ShopRewardItem> rewards, Sprite? iconData)
        : this()
    {
        this.id = id;
        this.storeProductId = storeProductId;
        this.shopType = shopType;
        this.moneyType = moneyType;
        this.price = price;
        this.sortOrder = sortOrder;
        this.discount = discount;
        this.rewards = rewards;
        this.iconData = iconData;
        storeData = null;
    }

    /// <summary>A copy whose price and rewards can be changed freely. It has no title and no store data.</summary>
    public PurchaseData(PurchaseData data)
        : this(
            data.id, data.storeProductId, data.shopType, data.moneyType, data.price, data.sortOrder, data.discount,
            data.rewards.ConvertAll(reward => reward.GetClone()), data.iconData)
    {
    }

    public int Id => id;
    public string StoreProductId => storeProductId;
    public string Name => name;
    public EShopType ShopType => shopType;
    public EMoneyType MoneyType => moneyType;
    public float Discount => discount;
    public int SortOrder => sortOrder;
    public List<ShopRewardItem> Rewards => rewards;
    public StoreShopItem? StoreData => storeData;
    public Sprite? IconData => iconData;
    public Color TitleColor => m_titleColor;

    /// <summary>The money that the pack gives, whose colours its cell wears; undefined for anything else.</summary>
    public EMoneyType GivenMoney => rewards.FirstOrDefault() switch
    {
        { EntityType: EEntityType.HardToSoft } => EMoneyType.soft,
        { EntityType: EEntityType.Money } money => (EMoneyType)money.GetEntitySubtype(),
        _ => EMoneyType.undefined,
    };

    public double Price
    {
        get => price;
        set => price = value;
    }

    /// <summary>The price as the player reads it.</summary>
    public string PriceText => moneyType == EMoneyType.real ? storeData?.storePriceLabel ?? "" : $"{price}";

    /// <summary>The cheapest pack that covers a need, or else the dearest that helps at all; the first among equals.</summary>
    public static PurchaseData? BestFor(IEntityItem need, IEnumerable<PurchaseData> packs)
    {
        bool Helps(ShopRewardItem reward) => reward.Is(need.GetEntityType(), need.GetEntitySubtype());
        bool Covers(ShopRewardItem reward) => Helps(reward) && reward.EntityCount >= need.GetEntityCount();

        var helpful = packs.Where(pack => pack.rewards.Exists(Helps)).ToList();
        return helpful.Where(pack => pack.rewards.Exists(Covers)).MinBy(pack => pack.price) ?? helpful.MaxBy(pack => pack.price);
    }

    public List<IEntityItem> GetRewardsProfit() => [.. rewards];

    /// <summary>Takes over what the outside store says of this pack.</summary>
    public void ParseData(StoreProduct product) => storeData = new StoreShopItem
    {
        storeProductId = product.Id,
        storePriceLabel = product.PriceLabel,
        storePrice = product.Price,
        storeCurrencyCode = product.CurrencyCode,
        storeTitle = product.Title,
        storeDescription = product.Description,
    };

    public override string ToString() =>
        $"[PurchaseData id={id} product={storeProductId} price={price} {moneyType} rewards={string.Join(" ", rewards)}]";
}
