/*
 * Runs a purchase from the confirming sheet to a receipt that stays open until Complete is called.
 * Connect must come first, since it stores the listener that hears every outcome. A confirmed
 * purchase is recorded in OpenReceipts before the listener gets it, and whatever is still open is
 * delivered again at the next Connect.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;

namespace Torvane.Services.Store;

/// <summary>A store that asks for a confirmation in the window and charges nothing.</summary>
public sealed class LocalStore : IStore, IStoreTill, IStoreExtras
{
    private const string PriceListPath = "Data/Services/StorePriceList";

    private IStoreListener m_listener = null!;
    private StoreSheet? m_sheet;

    /// <summary>While set, connecting fails with it.</summary>
    public StoreOutage? Outage { get; set; }

    /// <summary>While set, a confirmed purchase fails with it.</summary>
    public StoreRefusal? Refusal { get; set; }

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    private static PriceList PriceList => Assets.Load<PriceList>(PriceListPath);

    public void Connect(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        m_listener = listener;
        Products = [.. productIds.Select(PriceList.Describe)];
        // With something on sale the result is Outage, where null means connected; with nothing on
        // sale it is NothingOnSale, whatever Outage holds.
        if ((Products.Any(product => product.IsOnSale) ? Outage : StoreOutage.NothingOnSale) is { } outage)
        {
            listener.OnInitializeFailed(outage);
            return;
        }

        listener.OnInitialized(this, this);
        // Delivered only after OnInitialized, so the listener already has the store it needs to
        // complete them.
        foreach (var (receiptId, productId) in OpenReceipts.All())
            listener.ProcessPurchase(new StoreReceipt(receiptId, PriceList.Describe(productId)));
    }

    public void Buy(StoreProduct product)
    {
        if (m_sheet.IsAlive())
            m_listener.OnPurchaseFailed(product, StoreRefusal.Busy);
        else if (PriceList.Find(product.Id) is { } offer)
            m_sheet = StoreSheet.Show(product, offer.Picture, isConfirmed => OnAnswered(product, isConfirmed));
        else
            m_listener.OnPurchaseFailed(product, StoreRefusal.NotOnSale);
    }

    /// <summary>
    /// Does not flush, so the caller can save the goods and the closed receipt in one write.
    /// </summary>
    public void Complete(StoreReceipt receipt) => OpenReceipts.Close(receipt.Id);

    /// <summary>Consumables are all that is sold here, and those are never restored.</summary>
    public bool TryRestore(Action<bool> onAnswered) => false;

    private void OnAnswered(StoreProduct product, bool isConfirmed)
    {
        // Cleared before the listener is told, so that a Buy made from its callback is not refused
        // as Busy.
        m_sheet = null;
        // A declined sheet gives Cancelled even while Refusal is set; a confirmed one goes on only
        // when Refusal is null.
        if ((isConfirmed ? Refusal : StoreRefusal.Cancelled) is { } refusal)
            m_listener.OnPurchaseFailed(product, refusal);
        else if (OpenReceipts.TryOpen(product.Id) is { } receiptId)
            m_listener.ProcessPurchase(new StoreReceipt(receiptId, product));
        else
            m_listener.OnPurchaseFailed(product, StoreRefusal.NotRecorded);
    }
}
