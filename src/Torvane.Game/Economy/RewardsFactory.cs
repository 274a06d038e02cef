using System.Collections.Immutable;
using Torvane.Engine.Storage;
using Torvane.Engine.Timing;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Economy;

/// <summary>Grants reward records to the player: each part that a record names becomes a new part at level 1.</summary>
public static class RewardsFactory
{
    private static readonly ImmutableArray<EquipmentType> s_randomCategories =
        [EquipmentType.Body, EquipmentType.Weapon, EquipmentType.Gadget, EquipmentType.Wheel];

    public static void ProduceRewards(RewardEntityData rewardData)
    {
        MainManager.Instance.RewardsManager.ClearRewardsPool();
        for (var index = 0; index < rewardData.Rewards.Length; index++)
            ProduceReward(rewardData, index);
    }

    /// <summary>Only parts are granted; each entry is one part, whatever its count.</summary>
    public static void ProduceReward(RewardEntityData rewardData, int index)
    {
        if (rewardData.Rewards[index] is { Type: EEntityType.Equipment } reward)
            ProduceEquipmentReward(reward.EntityId, reward.IsRandom);
    }

    public static void ProduceEquipmentReward(int equipmentId, bool isRandom)
    {
        var profile = MainManager.Instance.GetProfileSmart().Data;
        var part = GameDatabase.Instance.GetEquipmentReadOnlyData(equipmentId);
        var record = new EquipmentVolatileData { Id = part.ID, Level = 1, Type = part.Type, Seed = Chance.State };
        MainManager.Instance.RewardsManager.AddRewardToPool(record);
        profile.AddEquipment(0, record);
    }

    /// <summary>Reads one record from a file, which is closed again whatever happens.</summary>
    public static RewardEntityData LoadRewards(string configFile)
    {
        using var reader = File.OpenText(configFile);
        return RecordJson.Read<RewardEntityData>(reader.ReadToEnd());
    }

    /// <summary>Draws a category, and grants nothing for it yet.</summary>
    public static void ProduceRandomEquipmentReward() => _ = s_randomCategories[Chance.Range(0, s_randomCategories.Length)];
}
