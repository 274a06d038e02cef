/*
 * Exercises the player's record and its profile in memory: money, rewards, presets, parts, rooms
 * and buildings. ProfileFixture starts the game and supplies the ids and records, and Me reads the
 * current player afresh at each use. Tests that listen to events subscribe after their setup, so
 * the expected list holds only what the later steps caused, in order.
 */
using Torvane.Engine.Content;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Tests.Game.GameData.Profiles;

public sealed class PlayerRecordTests : IDisposable
{
    private readonly TestScene m_game = ProfileFixture.Started();

    private static EquipmentPlayerData Me => MainManager.CurrentPlayer;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Each_currency_keeps_its_own_rule_for_storing_and_telling()
    {
        (Me.SoftMoney, Me.HardMoney, Me.TicketMoney) = (100, 10, 3);
        var heard = new List<string>();
        EquipmentPlayerData.SoftMoneyCountChanged += value => heard.Add($"soft {value}");
        EquipmentPlayerData.HardMoneyCountChanged += value => heard.Add($"hard {Me.HardMoney} to {value}");
        EquipmentPlayerData.TicketMoneyCountChanged += value => heard.Add($"tickets {value}");

        (Me.SoftMoney, Me.HardMoney, Me.TicketMoney) = (100.5, 10, 3);
        // The step from 100 to 100.5 is neither stored nor told, and setting hard money or tickets
        // to the value they already have is silent as well.
        Assert.Equal(100, Me.SoftMoney);
        (Me.SoftMoney, Me.HardMoney, Me.TicketMoney) = (99, 12, 5);
        Me.TicketMoney = -2;

        // Tuple assignment runs left to right, which fixes the order. The hard event comes before
        // the new amount is stored, so its handler still reads 10. Tickets tell the limited
        // amount: 5 is heard as 3 and -2 as 0.
        Assert.Equal(["soft 99", "hard 10 to 12", "tickets 3", "tickets 0"], heard);
        // The exact amount is enough, while the real kind is refused even for a price of 0.
        Assert.True(Me.HasEnoughMoney(EMoneyType.hard, 12));
        Assert.False(Me.HasEnoughMoney(EMoneyType.real, 0));
    }

    [Fact]
    public void Rewards_credit_money_and_turn_the_price_into_city_revenue()
    {
        (Me.SoftMoney, Me.HardMoney) = (0, 0);
        Assets.Template("Prefabs/Game/City/City").Instantiate();
        IEntityItem[] items =
        [
            new RewardEntity { Type = EEntityType.HardToSoft },
            new RewardEntity { Type = EEntityType.Money, EntityId = (int)EMoneyType.hard, Count = 2, EntitiesBuying = 3 },
        ];

        Me.ApplyRewards(null, items);
        // Without a purchase there is no price to turn into soft money, so only the hard reward
        // counts: 2 times 3 is 6.
        Assert.Equal((0, 6), (Me.SoftMoney, Me.HardMoney));

        Me.ApplyRewards(new PurchaseData { Price = 50 }, items);
        // The expected sum works out to 3600 and is compared to six decimals, as soft money is a
        // double.
        Assert.Equal(2 * 3600 / 2, Me.SoftMoney, precision: 6);
    }

    [Fact]
    public void A_new_body_sends_back_the_parts_of_its_own_preset_only()
    {
        var profile = MainManager.CurrentProfile;
        void Add(int id, int slot, int preset) => profile.AddToPreset(0, ProfileFixture.Record(id), slot, preset);
        foreach (var preset in new[] { ProfileData.CurrentPreset, 4 })
        {
            Add(ProfileFixture.TwoSlotBody, 0, preset);
            Add(ProfileFixture.Laser, 1, preset);
        }

        // The handlers are added only now, so filling the two presets above is not heard.
        var heard = new List<string>();
        EventManager.ReturnEquipmentEvent += slot => heard.Add($"out {slot}");
        EventManager.AddEquipmentEvent += (part, slot) => heard.Add($"{part.Id} in {slot}");
        Add(ProfileFixture.Minigun, 1, 4);
        Add(ProfileFixture.TwoSlotBody, 0, 4);

        // The minigun first pushes the laser out of slot 1. The new body then sends back the
        // minigun and the old body before it goes in itself; a body is told as slot -1, whatever
        // slot was passed.
        Assert.Equal(["out 1", "9003 in 1", "out 1", "out -1", "9001 in -1"], heard);
        Assert.Equal([0, 0], profile.GetPreset(0, 4).SlotData.Select(part => part.Id));
        Assert.Equal([0, ProfileFixture.Laser], profile.GetCurrentPreset(0).SlotData.Select(part => part.Id));
    }

    [Fact]
    public void Only_the_first_copy_is_upgraded_and_excepted_kinds_are_never_drawn()
    {
        int[] owned = [ProfileFixture.Laser, ProfileFixture.Laser, ProfileFixture.Minigun];
        Me.Data.AddRange(owned.Select(ProfileFixture.Record));

        Me.UpgradeEquipment(ProfileFixture.Laser);

        Assert.Equal([2, 1, 1], Me.Data.Select(part => part.Level));
        // With lasers excepted, the minigun is the sole weapon left, so the random draw has one
        // possible result.
        Assert.Equal(ProfileFixture.Minigun, Me.GetRandomFreeEquipment(EquipmentType.Weapon, ["Laser"]).Id);
        // With nothing left to draw, the result is a record with Id 0 and an error is logged,
        // which TakeError below accounts for.
        Assert.Equal(0, Me.GetRandomFreeEquipment(EquipmentType.Weapon, ["Laser", "Minigun"]).Id);
        m_game.TakeError("в исключениях");
    }

    /// <summary>
    /// The rows fit four minus the modifier's size, never below 0: 1 leaves 3, -2 leaves 2, and
    /// both 6 and -5 leave 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(6, 0)]
    [InlineData(-2, 2)]
    [InlineData(-5, 0)]
    public void The_slot_modifier_decides_how_many_of_four_slots_stay_empty(int modifier, int empty) =>
        Assert.Equal(empty, new ProfileData { CurrentSlotModificator = modifier }.GetEmptySlotsCount(4));

    [Fact]
    public void Rooms_follow_their_order_and_a_free_one_starts_open()
    {
        var rooms = Me.Mode1Data;

        Assert.Equal(ProfileFixture.LastRoom, rooms.GetNextRoomId(ProfileFixture.MiddleRoom));
        // -1 means that no room follows.
        Assert.Equal(-1, rooms.GetNextRoomId(ProfileFixture.LastRoom));
        Assert.True(rooms.PreviousRoomIsAvailable(ProfileFixture.MiddleRoom));
        Assert.False(rooms.PreviousRoomIsAvailable(ProfileFixture.LastRoom));
    }

    [Fact]
    public void A_building_gains_a_level_after_its_sub_levels_and_its_income_and_effects_follow()
    {
        const int id = ProfileFixture.Mill;
        var city = Me.CityData;
        var mill = GameDatabase.Instance.GetBuildingReadonlyData(id);
        city.AddBuilding(id);
        // The effects are worked out by this call, which is why it is repeated after the upgrades
        // and before the totals are read.
        city.RecalculateBuildingEffects(mill, Me);

        Assert.False(city.TryAddBuildingLevel(id));
        // Nine tries are more than a level allows, so the count of successes is the limit itself:
        // 3 at the first level and 4 at the next.
        Assert.Equal(3, Enumerable.Range(0, 9).Count(_ => city.TryIncreaseBuildingSubLevel(id)));
        Assert.True(city.TryAddBuildingLevel(id));
        Assert.Equal(4, Enumerable.Range(0, 9).Count(_ => city.TryIncreaseBuildingSubLevel(id)));
        Assert.False(city.TryAddBuildingLevel(id));
        city.RecalculateBuildingEffects(mill, Me);

        // Sub-levels and levels both count as upgrades: 3 + 1 + 4.
        Assert.Equal(8, city.BuildingsUpgradesCount);
        Assert.Equal(10 + 7 + 2, city.GetBuildingInfo(id)!.GetIncomePerSec(mill));
        Assert.Equal(GameConstants.StartTicketMoney + 2, Me.TicketMoneyMax);
        Assert.Equal(GameConstants.TicketCurrencyRestoreSecs - 121, city.GetEffectedTicketCurrencyRestoreSecs());
    }
}
