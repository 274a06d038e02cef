/*
 * Loads the reward records into a dictionary and finds them by id or by stage. Init must run
 * first, as lookups find nothing until then. A record that is malformed or repeats an id is logged
 * and skipped, so it does not keep the others from loading. Separately, it holds the pool of
 * granted parts, which RewardsFactory.ProduceRewards empties and then refills.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Storage;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Economy;

/// <summary>The reward records that ship with the game, by id.</summary>
public sealed class RewardsManager
{
    private readonly DictInt2RewardEntityData m_rewards = [];

    /// <summary>The parts that were granted last.</summary>
    public List<EquipmentVolatileData> RewardsPool { get; } = [];

    public void Init() => LoadRewardsDatabase();

    public void LoadRewardsDatabase()
    {
        foreach (var resource in Assets.LoadAllTexts(GameConstants.RewardsResourcesPath))
        {
            // The first record with an id wins. An unreadable one is null here and was already
            // logged by Read.
            if (Read(resource) is { } record && !m_rewards.TryAdd(record.Id, record))
                Log.Error($"Can't add record: the record with such Id {record.Id} is already exists");
        }
    }

    public RewardEntityData? GetReward(int id) => m_rewards.GetValueOrDefault(id);

    /// <summary>The one record that is meant for a stage; null when there is none, or more than one.</summary>
    public RewardEntityData? GetRewardByStage(int stage)
    {
        // Gathers all matches instead of stopping at the first, since two records for one stage
        // must give null.
        var records = m_rewards.Values.Where(record => record.RewardGetLevel == stage).ToList();
        if (records.Count > 1)
            Log.Error($"Найдено более одной записи наград по уровню {stage}");

        return records is [var only] ? only : null;
    }

    public void ClearRewardsPool() => RewardsPool.Clear();

    public void AddRewardToPool(EquipmentVolatileData eqVolData) => RewardsPool.Add(eqVolData);

    private static RewardEntityData? Read(TextResource resource)
    {
        // Only a format error is turned into null; any other exception ends the loading.
        try
        {
            return RecordJson.Read<RewardEntityData>(resource.Text);
        }
        catch (RecordFormatException exception)
        {
            Log.Error($"{GameConstants.RewardsResourcesPath}/{resource.Name}.json: {exception.Message}");
            return null;
        }
    }
}
