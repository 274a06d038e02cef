/*
 * Checks how assets and prefabs written as YAML become typed objects, and which of their parts a
 * copy shares with its source. Each test gives TestScene an empty scene and one small file, loads
 * that file through Assets, and compares the resulting fields. The last two tests then copy the
 * loaded object and check that inner references and nested lists belong to the copy.
 */
using Torvane.Engine.Content;
using Torvane.Game.Economy;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Tests.Game.GameData.Catalog;

public sealed class DataAssetTests
{
    [Fact]
    public void A_part_is_read_through_all_its_bases_and_grows_with_its_level()
    {
        using var game = TestScene.Of("children:", ("Data/Twin.yaml", """
            asset: DoubleRocketSO
            m_id: 7
            m_levelFactor: 0.5
            m_dps: 100
            BulletMaxSpeed: 9
            """));

        var rocket = Assets.Load<RocketWeaponSO>("Data/Twin");

        // The ID comes from m_id, the speed from a field set by its plain name, and the type name
        // from the base asset, since the file does not give one.
        Assert.Equal((7, 9f, "Double rocket"), (rocket.ID, rocket.BulletMaxSpeed, rocket.ConcreteTypeName));
        Assert.Equal(100, GameFormulas.CalculateDPSForGeneralWeapon(rocket, new() { Level = 1 }));
        // The two results fit 100 × (1 + 0.5 × (level − 1)): level 1 gives the plain 100, level 3
        // gives 200.
        Assert.Equal(200, GameFormulas.CalculateDPSForGeneralWeapon(rocket, new() { Level = 3 }));
    }

    [Fact]
    public void A_copied_slot_keeps_its_rule_and_points_at_its_own_anchor()
    {
        using var game = TestScene.Of("children:", ("Prefabs/Slot.yaml", """
            components:
              SlotComponent:
                m_slotRule: { SupportedSlotEquipment: { SupportedEquipment: [Weapon, Gadget] } }
                m_slotTransform: Anchor
              WeaponExceptions: { m_exceptions: [Minigun] }
            children:
              Anchor: {}
            """));

        var copy = Assets.FindTemplate("Prefabs/Slot")!.Instantiate();

        var slot = copy.Get<SlotComponent>()!;
        // m_slotTransform names a child, and that name must lead to the Anchor inside the copy,
        // not to the template's.
        Assert.Same(copy.Find("Anchor"), slot.SlotTransform);
        Assert.Equal([EquipmentType.Weapon, EquipmentType.Gadget], slot.SlotRule.SupportedSlotEquipment.SupportedEquipment);
        Assert.Equal([EWeaponType.Minigun], copy.Get<WeaponExceptions>()!.Exceptions);
    }

    [Fact]
    public void Changing_a_copied_pack_leaves_the_catalogue_alone()
    {
        using var game = TestScene.Of("children:", ("Data/Tickets.yaml", """
            asset: PurchaseSO
            m_purchaseData: { price: 5, moneyType: hard, rewards: [{ entityType: Money, entityId: 3, entityCount: 2 }] }
            """));
        var pack = Assets.Load<PurchaseSO>("Data/Tickets").PurchaseData;

        var copy = new PurchaseData(pack) { Price = 15 };
        copy.Rewards[0].EntitiesBuying = 3;

        // A shallow copy of the reward list would show 3 here. The 1 is what EntitiesBuying holds
        // when the asset does not set it.
        Assert.Equal((5.0, 1), (pack.Price, pack.Rewards[0].EntitiesBuying));
        Assert.Equal((EMoneyType.hard, 2), (copy.MoneyType, copy.Rewards[0].EntityCount));
        // The asset gives entityId as the bare number 3, which must equal the value of
        // EMoneyType.ticket.
        Assert.True(copy.Rewards[0].Is(EEntityType.Money, (int)EMoneyType.ticket));
    }
}
