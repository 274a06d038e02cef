/*
 * Checks how the purchases manager turns configured packs into a sorted catalogue, registers their
 * ids with the local store and matches deliveries back to packs. The scene holds five made-up
 * packs whose ids are doubled, padded, blank or unknown, and no test can rely on the manager being
 * connected before it calls InitializePurchasing. The store is then driven either through the
 * manager or directly, to deliver something the catalogue lacks.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Services.Store;

namespace Torvane.Tests.Game.Economy;

public sealed class PackCatalogueTests : IDisposable
{
    /// <summary>
    /// Packs 1 and 2 share both sort order and id, pack 3 has spaces around its id, pack 4 a blank
    /// id, and pack 5 one that gets no price.
    /// </summary>
    private readonly TestScene m_scene = TestScene.Of(
        "children:",
        ("Prefabs/Scripts/PlatformPurchasesManager.yaml", $$"""
            components:
              PlatformPurchasesManager:
                m_purchasesSOs:
                  - {{Pack(1, sortOrder: 5, "gems.bag")}}
                  - {{Pack(2, sortOrder: 5, "gems.bag")}}
                  - {{Pack(3, sortOrder: 0, " gems.crate ")}}
                  - {{Pack(4, sortOrder: 9, " ")}}
                  - {{Pack(5, sortOrder: 9, "unknown")}}
            """));

    private static PlatformPurchasesManager Manager => PlatformPurchasesManager.Instance;

    private static LocalStore Store => (LocalStore)Platform.Store;

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void Packs_are_sorted_stably_registered_trimmed_and_priced_by_their_exact_id()
    {
        var announcements = 0;
        Manager.onInitialized += _ => announcements++;
        Manager.InitializePurchasing();
        // The second call must announce again, yet leave packs and products undoubled.
        Manager.InitializePurchasing();

        Assert.Equal(2, announcements);
        // Order 0 comes first, then 5, then 9; the ties 1, 2 and 4, 5 keep the order of the
        // configuration.
        Assert.Equal([3, 1, 2, 4, 5], Manager.PurchaseDatas.Select(pack => pack.Id));
        // Ids are registered trimmed and once each, and the blank one is left out.
        Assert.Equal(["gems.crate", "gems.bag", "unknown"], Store.Products.Select(product => product.Id));
        // Pack 3 gets no price because its padded id differs from the registered one, and of the
        // two packs with the same id the first alone is priced.
        Assert.Equal(["", "$4.99", "", "", ""], Manager.PurchaseDatas.Select(pack => pack.StoreData!.storePriceLabel));
    }

    [Fact]
    public void Nothing_is_sold_until_the_store_has_connected()
    {
        Store.Outage = StoreOutage.Unreachable;
        Manager.InitializePurchasing();
        Manager.BuyProduct(Manager.PurchaseDatas[1]);
        Assert.Null(Scene.Find<StoreSheet>());

        // The end of the outage is not enough by itself here: the manager is initialized again
        // before the same purchase is tried.
        Store.Outage = null;
        Manager.InitializePurchasing();
        Manager.BuyProduct(Manager.PurchaseDatas[1]);
        Assert.NotNull(Scene.Find<StoreSheet>());
    }

    [Fact]
    public void A_delivery_finds_its_pack_by_trimmed_id_and_one_without_a_pack_stays_open()
    {
        var gems = MainManager.CurrentPlayer.HardMoney;
        Manager.InitializePurchasing();
        foreach (var productId in new[] { "gems.truckload", "gems.crate" })
        {
            // Buys past the manager, which has no pack to offer for the truckload.
            Store.Buy(new StoreProduct(productId));
            m_scene.Play(0.5);
            m_scene.Tap("Confirm");
        }

        m_scene.TakeError("gems.truckload");
        m_scene.Kill();
        m_scene.Launch();
        Manager.InitializePurchasing();

        // The same error comes again after the restart, so the store still holds the unmatched
        // purchase open.
        m_scene.TakeError("gems.truckload");
        // Pack 3 grants 3 gems, and the restart has not granted them a second time.
        Assert.Equal(gems + 3, MainManager.CurrentPlayer.HardMoney);
    }

    /// <summary>A pack that grants as many gems as its id.</summary>
    private static string Pack(int id, int sortOrder, string productId) =>
        $"{{ m_purchaseData: {{ id: {id}, sortOrder: {sortOrder}, storeProductId: '{productId}', moneyType: real, "
        + $"rewards: [{{ entityType: Money, entityId: 2, entityCount: {id} }}] }} }}";
}
