/*
 * Shows the store's purchase sheet for each gem pack. Offer connects to the store with a single
 * product, and the listener asks to buy it once the store reports itself open. The sheet is left
 * unanswered, so the run ends with it on screen.
 */
using Torvane.Engine.Services;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class StoreSheetWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
        from size in new[] { "handful", "bag", "crate", "truckload" }
        select new Exhibit($"store-sheet-{size}", game => Offer(game, $"gems.{size}"));

    private static void Offer(HeadlessGame game, string productId)
    {
        game.Play(1);
        // One id is passed, so the first product the listener buys is the pack named by the
        // exhibit.
        Platform.Store.Connect([productId], new EagerBuyer());
        game.Play(0.5);
    }

    /// <summary>Asks for the first product as soon as the store is open.</summary>
    private sealed class EagerBuyer : IStoreListener
    {
        public void OnInitialized(IStoreTill controller, IStoreExtras extensions) => controller.Buy(controller.Products[0]);

        public void OnInitializeFailed(StoreOutage error) => throw new InvalidOperationException($"The store is closed: {error}");

        public void OnPurchaseFailed(StoreProduct product, StoreRefusal failureReason) =>
            throw new InvalidOperationException($"{product.Id} was refused: {failureReason}");

        /// <summary>
        /// No step of the exhibit confirms the sheet, so a receipt means it was passed by, and the
        /// exhibit fails.
        /// </summary>
        public void ProcessPurchase(StoreReceipt receipt) => throw new InvalidOperationException("Nothing was confirmed.");
    }
}
