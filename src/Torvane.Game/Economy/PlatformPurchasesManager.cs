/*
 * Builds the catalogue from the wired assets, connects to the outside store and carries a
 * real-money purchase from request to granted goods. InitializePurchasing comes first; the store
 * then answers through the IStoreListener methods, and OnInitialized keeps the connection that
 * buying and restoring need. BuyProduct only places a request: the goods are granted in
 * ProcessPurchase, which goes by the receipt and not by the last request. Requests put up the
 * loading indicator, and the methods that take the answers hide it again.
 */
using System.Diagnostics.CodeAnalysis;
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Services;
using Torvane.Game.Economy.Analytics;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Economy;

/// <summary>
/// The catalogue of packs, and the sale of those that cost real money. It grants them itself, because any number of screens
/// may be listening when one is delivered, or none.
/// </summary>
public sealed class PlatformPurchasesManager : SingletonGameObject<PlatformPurchasesManager>, IStoreListener
{
    /// <summary>
    /// Set together in OnInitialized. IsInitialized demands both, and buying and restoring refuse
    /// to start without them.
    /// </summary>
    private static readonly PerRun<IStoreTill?> s_storeController = new();
    private static readonly PerRun<IStoreExtras?> s_storeExtensionProvider = new();

    /// <summary>The packs on sale.</summary>
    [Wired] private List<PurchaseSO> m_purchasesSOs = [];

    private NoInternetConnectionController? m_noInternetPopup;

    public delegate void OnInitializedDelegate(IReadOnlyList<StoreProduct> products);

    public delegate void OnInitializeFailedDelegate(StoreOutage error);

    public delegate void OnProcessPurchaseDelegate(StoreProduct product);

    public delegate void OnPurchaseSuccessDelegate(StoreProduct product, PurchaseData purchaseData);

    /// <summary>
    /// The pack is that of the last accepted request, not one looked up from the product, and is
    /// null if there was no request.
    /// </summary>
    public delegate void OnPurchaseFailedDelegate(StoreProduct product, PurchaseData? purchaseData, StoreRefusal failureReason);

    public delegate void OnPurchasesRestoredDelegate();

    public event OnInitializedDelegate? onInitialized;

    public event OnInitializeFailedDelegate? onInitializeFailed;

#pragma warning disable CS0067 // Never raised: a delivery is settled at once, so there is no moment in between to report.
    public event OnProcessPurchaseDelegate? onProcessPurchase;
#pragma warning restore CS0067

    /// <summary>Raised once the pack is granted and saved.</summary>
    public event OnPurchaseSuccessDelegate? onPurchaseSuccess;

    public event OnPurchaseFailedDelegate? onPurchaseFailed;

    public event OnPurchasesRestoredDelegate? onPurchasesRestored;

    /// <summary>The packs in the order that the shop shows them. Empty until <see cref="InitializePurchasing"/>.</summary>
    public PurchaseData[] PurchaseDatas { get; private set; } = [];

    /// <summary>The pack of the last accepted request.</summary>
    public PurchaseData? lastPurchaseShopItem { get; private set; }

    /// <summary>
    /// Set before the check that the product is on sale, so it may name one that was not bought.
    /// Null if the store does not list the pack's product.
    /// </summary>
    public StoreProduct? lastPurchaseProduct { get; private set; }

    [MemberNotNullWhen(true, nameof(m_StoreController), nameof(m_StoreExtensionProvider))]
    public bool IsInitialized => m_StoreController is not null && m_StoreExtensionProvider is not null;

    private static IStoreTill? m_StoreController => s_storeController.Value;

    private static IStoreExtras? m_StoreExtensionProvider => s_storeExtensionProvider.Value;

    /// <summary>
    /// Evaluated afresh at each use, so it follows PurchaseDatas when the catalogue is rebuilt.
    /// </summary>
    private IEnumerable<PurchaseData> RealMoneyPacks => PurchaseDatas.Where(pack => pack.MoneyType == EMoneyType.real);

    /// <summary>Builds the catalogue and connects to the store, or tells the listeners again that it is connected.</summary>
    public void InitializePurchasing()
    {
        // Must come first: the ids to connect with are read from the catalogue, and OnInitialized
        // writes the store's prices into its packs.
        InitPurchasesData();
        // Once connected, the same till is played back through OnInitialized, which fills the
        // rebuilt catalogue and raises the event again. Otherwise the store gets each id once:
        // blank ids are dropped, and two packs that share an id ask for it together.
        if (IsInitialized)
            OnInitialized(m_StoreController, m_StoreExtensionProvider);
        else
            Platform.Store.Connect([.. RealMoneyPacks.Select(ProductIdOf).Where(id => id.Length > 0).Distinct()], this);
    }

    /// <summary>
    /// Null before the store is connected, and for an id that it does not list.
    /// </summary>
    public StoreProduct? GetProduct(string? productId) =>
        m_StoreController?.Products.FirstOrDefault(product => product.Id == productId);

    /// <summary>
    /// A request refused in here ends with a notice or a log line. onPurchaseFailed is not raised
    /// for it, only for a refusal that comes from the store.
    /// </summary>
    public void BuyProduct(PurchaseData? purchaseData)
    {
        if (!Platform.Device.IsInternetReachable)
        {
            // The callback reads the field when it runs, not when it is made, so it finds the
            // popup that Show has returned by then.
            m_noInternetPopup = NoInternetConnectionController.Show(() => m_noInternetPopup?.Hide());
            return;
        }

        if (purchaseData is null || !IsInitialized)
        {
            Logger.Log($"BuyProductID FAIL. Not initialized. shopItem = {purchaseData}");
            return;
        }

        lastPurchaseShopItem = purchaseData;
        // The id comes from the store data and not from StoreProductId, so a pack without store
        // data finds no product and stops at the check below.
        lastPurchaseProduct = GetProduct(purchaseData.StoreData?.storeProductId);
        if (lastPurchaseProduct is not { IsOnSale: true } product)
        {
            Logger.Log("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }

        // Shown before the call to Buy, so that even an immediate answer finds an indicator to
        // hide.
        UILoadingIndicatorFactory.ShowInAppIndicator();
        Logger.Log($"Purchasing product asychronously: '{product.Id}' - consumable - on sale: {product.IsOnSale}");
        m_StoreController.Buy(product);
    }

    /// <summary>
    /// Every way out goes through EndRestore, so listeners hear onPurchasesRestored even if the
    /// restore could not start or did not succeed. The event means that the attempt is over, not
    /// that something was restored.
    /// </summary>
    public void RestorePurchases()
    {
        if (!IsInitialized)
        {
            EndRestore("RestorePurchases FAIL. Not initialized.");
            return;
        }

        Logger.Log("RestorePurchases started ...");
        UILoadingIndicatorFactory.ShowInAppIndicator();
        if (!m_StoreExtensionProvider.TryRestore(OnRestoreAnswered))
            EndRestore($"RestorePurchases FAIL. Not supported on this platform. Current = {Platform.Device.Kind}");
    }

    public void OnInitialized(IStoreTill controller, IStoreExtras extensions)
    {
        Logger.Log("OnInitialized: PASS");
        // Kept before the event is raised, so that a listener already finds IsInitialized true and
        // can look up products.
        s_storeController.Value = controller;
        s_storeExtensionProvider.Value = extensions;
        // Writes each product's price and texts into its pack, and passes over products that no
        // pack names. This must precede the event, because the store screen redraws from these
        // packs when it hears it.
        foreach (var product in controller.Products)
            Array.Find(PurchaseDatas, pack => pack.StoreProductId == product.Id)?.ParseData(product);

        onInitialized?.Invoke(controller.Products);
        UILoadingIndicatorFactory.HideInAppIndicator();
    }

    /// <summary>
    /// Leaves the connection unset, so a later InitializePurchasing tries to connect again.
    /// </summary>
    public void OnInitializeFailed(StoreOutage error)
    {
        Logger.Log($"OnInitializeFailed InitializationFailureReason:{error}");
        onInitializeFailed?.Invoke(error);
        UILoadingIndicatorFactory.HideInAppIndicator();
    }

    public void ProcessPurchase(StoreReceipt receipt)
    {
        UILoadingIndicatorFactory.HideInAppIndicator();
        // Looked up by product id because a delivery may arrive with no request in this run, for
        // example one left over from a crash. Without a match the receipt is not completed,
        // nothing is granted and no success is reported.
        if (RealMoneyPacks.FirstOrDefault(each => ProductIdOf(each) == receipt.Product.Id) is not { } pack)
        {
            Log.Error($"No pack has the product id \"{receipt.Product.Id}\". Purchase {receipt.Id} stays open until one does.");
            return;
        }

        // Grants and saves before anyone is told, since listeners of onPurchaseSuccess may count
        // on the goods being there.
        Settle(receipt, pack);
        TrackPurchase(receipt.Product);
        onPurchaseSuccess?.Invoke(receipt.Product, pack);
    }

    public void OnPurchaseFailed(StoreProduct product, StoreRefusal failureReason)
    {
        Logger.Log($"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {failureReason}");
        onPurchaseFailed?.Invoke(product, lastPurchaseShopItem, failureReason);
        UILoadingIndicatorFactory.HideInAppIndicator();
    }

    /// <summary>
    /// The one form of the id used both to connect and to match a receipt, so a stray space in an
    /// asset does not part a delivery from its pack.
    /// </summary>
    private static string ProductIdOf(PurchaseData pack) => pack.StoreProductId.Trim();

    /// <summary>
    /// One flush holds both the completion and the goods, so the end of the frame need not save them again. If it fails,
    /// both wait in memory for the next, and after a crash the store delivers again. The goods go to the main profile even
    /// in the sandbox, whose money is worth nothing.
    /// </summary>
    private static void Settle(StoreReceipt receipt, PurchaseData pack)
    {
        var profile = MyProfile.GetProfile(ProfileType.Everbout)!;
        profile.Data.GetPlayer(0).EqPlayerData.ApplyRewards(pack, pack.Rewards);
        // Needs a connected till, so OnInitialized must have run before a receipt is settled. It
        // stands before the save so that the flush includes the completion.
        m_StoreController!.Complete(receipt);
        PlayerStanding.Saved();
        profile.Save();
    }

    private static void TrackPurchase(StoreProduct product)
    {
        // The cost is sent as the store's price label, the text that the player sees, and not as
        // the numeric price.
        var info = new Dictionary<string, object>
        {
            [StatisticsEventsNames.ParamIdPurchase] = product.Id,
            [StatisticsEventsNames.ParamCost] = product.PriceLabel,
        };
        StatisticsManager.Instance.TrackEvent(StatisticsEventsNames.Purchase, info, EStatisticFlags.ALL);
    }

    /// <summary>
    /// The sort is stable: packs with sort orders 20, 10 and 10 come out as the two tens in their
    /// wired order, then the 20.
    /// </summary>
    private void InitPurchasesData() =>
        PurchaseDatas = [.. m_purchasesSOs.Select(asset => asset.PurchaseData).OrderBy(pack => pack.SortOrder)];

    private void OnRestoreAnswered(bool isSuccess) =>
        EndRestore($"RestorePurchases continuing: {isSuccess}. If no further messages, no purchases available to restore.");

    private void EndRestore(string outcome)
    {
        Logger.Log(outcome);
        onPurchasesRestored?.Invoke();
        UILoadingIndicatorFactory.HideInAppIndicator();
    }
}
