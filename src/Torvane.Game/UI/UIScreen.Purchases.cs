using Torvane.Engine.Services;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.UI.Alerts;

namespace Torvane.Game.UI;

// What an open screen does about purchases.
public partial class UIScreen
{
    public virtual void OnPurchasesInitialized(IReadOnlyList<StoreProduct> products)
    {
    }

    public virtual void OnPurchaseFailed(StoreProduct product, PurchaseData? purchaseData, StoreRefusal failureReason)
    {
        // A screen left open beneath the current one hears it too, and one popup is enough.
        if (this != CurrentScreen)
            return;

        var texts = Platform.Translations;
        var message = string.Format(texts.Translate("PurchaseFailed"), texts.Translate($"StoreRefusal{failureReason}"));
        YesAlertController.ShowNotice(message, texts.Translate("PurchaseFailedOk"));
    }

    /// <summary>
    /// Grants a pack that was paid with game money, which has no product. One from the store has been granted by
    /// <see cref="PlatformPurchasesManager"/> already.
    /// </summary>
    public virtual void OnPurchaseSuccess(StoreProduct? product, PurchaseData? purchaseData)
    {
        if (product is null && purchaseData is not null)
            MainManager.CurrentPlayer.ApplyRewards(purchaseData, purchaseData.Rewards);
    }

    private void SubscribeToPurchases()
    {
        var purchases = PlatformPurchasesManager.Instance;
        purchases.onInitialized += OnPurchasesInitialized;
        purchases.onPurchaseFailed += OnPurchaseFailed;
        purchases.onPurchaseSuccess += OnPurchaseSuccess;
    }

    private void UnsubscribeFromPurchases()
    {
        if (PlatformPurchasesManager.TryInstance is not { } purchases)
            return;

        purchases.onInitialized -= OnPurchasesInitialized;
        purchases.onPurchaseFailed -= OnPurchaseFailed;
        purchases.onPurchaseSuccess -= OnPurchaseSuccess;
    }
}
