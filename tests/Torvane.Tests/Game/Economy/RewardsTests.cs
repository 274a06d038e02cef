/*
 * Tests that RewardsFactory turns a reward record into parts in the player's data, one for each
 * equipment entry, and leaves other entries alone. Both tests empty the player's parts first, so
 * what is there afterwards came from the grant.
 */
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Tests.Game.Economy;

public sealed class RewardsTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_shipped_first_record_grants_each_of_its_parts_once_at_level_1()
    {
        // Uses the game's own data, so the expected ids are read from the record and not written
        // out.
        var record = MainManager.Instance.RewardsManager.GetReward(0)!;
        Player.Data.Clear();

        RewardsFactory.ProduceRewards(record);

        Assert.Equal(record.Rewards.Select(reward => reward.EntityId), Player.Data.Select(part => part.Id));
        Assert.All(Player.Data, part => Assert.Equal(1, part.Level));
        // The pool must hold the same parts in the same order as the player's data.
        Assert.Equal(Player.Data, MainManager.Instance.RewardsManager.RewardsPool);
    }

    [Fact]
    public void Only_parts_are_granted_one_an_entry_whatever_the_count()
    {
        Player.Data.Clear();
        // The first entry asks for 5, the second gives no count, and each yields one part 201. The
        // money entry must leave the gems as they are.
        var record = new RewardEntityData
        {
            Rewards =
            [
                new RewardEntity { Type = EEntityType.Equipment, EntityId = 201, Count = 5 },
                new RewardEntity { Type = EEntityType.Equipment, EntityId = 201 },
                new RewardEntity { Type = EEntityType.Money, EntityId = 2, Count = 100 },
            ],
        };
        var gems = Player.HardMoney;

        RewardsFactory.ProduceRewards(record);

        Assert.Equal([201, 201], Player.Data.Select(part => part.Id));
        Assert.Equal(gems, Player.HardMoney);
    }
}
