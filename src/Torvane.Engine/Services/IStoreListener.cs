namespace Torvane.Engine.Services;

/// <summary>Hears what an <see cref="IStore"/> has to say.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(StoreOutage error);

    /// <summary>Delivers a paid purchase. It comes again at every start until <see cref="IStoreTill.Complete"/> ends it.</summary>
    void ProcessPurchase(StoreReceipt receipt);

    void OnPurchaseFailed(StoreProduct product, StoreRefusal failureReason);

    void OnInitialized(IStoreTill controller, IStoreExtras extensions);
}
