using Torvane.Engine;
using Torvane.Engine.Storage;
using Torvane.Game.Economy.Analytics;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Town;
using Torvane.Game.Utils;

namespace Torvane.Game.GameData.Profiles;

/// <summary>The buildings that the player has built, by id.</summary>
public sealed class CityProfileData
{
    private static readonly PerRun<Action<int>?> s_buildingAddedAction = new();

    [Stored] private DictInt2BuildingInfo m_buildingsDict = [];
    [Stored] private bool m_firstGenerated = true;

    public static ref Action<int>? BuildingAddedAction => ref s_buildingAddedAction.Value;

    public DictInt2BuildingInfo BuildingsDict => m_buildingsDict;

    public bool FirstGenerated { get => m_firstGenerated; set => m_firstGenerated = value; }

    public int BuildingsCount => m_buildingsDict.Count;

    public int BuildingsUpgradesCount => m_buildingsDict.Sum(built => built.Value.GetUpgradesCount(AssetOf(built.Key)));

    public int[] BuildingsIds => [.. m_buildingsDict.Keys];

    public BuildingInfo[] Buildings => [.. m_buildingsDict.Values];

    public void ClearBuildings() => m_buildingsDict = [];

    public void AddBuilding(int id)
    {
        if (m_buildingsDict.TryAdd(id, new BuildingInfo { FirstTimestamp = Timestamp.Now }))
            BuildingAddedAction.SafeInvoke(id);
    }

    public BuildingInfo? GetBuildingInfo(int id) => m_buildingsDict.GetValueOrDefault(id);

    /// <summary>False when the level's sub-levels are complete.</summary>
    public bool TryIncreaseBuildingSubLevel(int id)
    {
        var info = m_buildingsDict[id];
        var building = AssetOf(id);
        if (info.SubLevel >= building.Levels[info.Level - 1].SublevelsPerLevel)
            return false;

        info.SubLevel++;
        SendLevelUpStatistics(info, building);
        return true;
    }

    /// <summary>False at the last level, and while the level's sub-levels are not complete.</summary>
    public bool TryAddBuildingLevel(int id)
    {
        var info = m_buildingsDict[id];
        var building = AssetOf(id);
        if (info.Level >= building.Levels.Count || info.SubLevel != building.Levels[info.Level - 1].SublevelsPerLevel)
            return false;

        info.Level++;
        info.SubLevel = 0;
        SendLevelUpStatistics(info, building);
        return true;
    }

    public void SendLevelUpStatistics(BuildingInfo buildingInfo, BuildingSO buildingReadonlyData)
    {
        var parameters = new Dictionary<string, object>
        {
            [StatisticsEventsNames.ParamType] = buildingReadonlyData.Levels[buildingInfo.Level - 1].Name,
            [StatisticsEventsNames.ParamLevel] = buildingInfo.GetUpgradesCount(buildingReadonlyData),
        };
        StatisticsManager.Instance.TrackEvent(StatisticsEventsNames.Upgrade, parameters, EStatisticFlags.ALL);
    }

    /// <summary>Registers a built building's effects at its level, in place of those it had.</summary>
    public void RecalculateBuildingEffects(BuildingSO buildingSO, EquipmentPlayerData equipmentPlayerData)
    {
        if (equipmentPlayerData.CityData.GetBuildingInfo(buildingSO.Id) is not { } info)
            return;

        foreach (var effect in buildingSO.Effects)
            EffectsManager.Instance.AddEffect(info, AtLevel(effect, info));
    }

    /// <summary>Seconds that one ticket takes to restore, after the buildings' effects.</summary>
    public int GetEffectedTicketCurrencyRestoreSecs()
    {
        var fullSecs = GameConstants.TicketCurrencyRestoreSecs;
        var savedSecs = EffectsManager.Instance.GetEffectModificator(EEffectType.ticketRestoreDuration);
        return (int)Math.Max(0, Math.Min(fullSecs - savedSecs, fullSecs));
    }

    /// <summary>The tickets that the buildings add to the most that a player holds, as their effects register them.</summary>
    internal double TicketMaxEffect() => m_buildingsDict.Sum(built => AssetOf(built.Key).Effects
        .Where(effect => effect.type == EEffectType.ticketMaxCount)
        .Sum(effect => AtLevel(effect, built.Value).modificator));

    /// <summary>A building that no asset has, or a level or sub-level that its asset does not have.</summary>
    internal string? Flaw() => SaveCheck.First(m_buildingsDict, built => FlawOf(built.Key, built.Value));

    private static string? FlawOf(int id, BuildingInfo info)
    {
        var buildings = GameDatabase.Instance.GetBuildingsDict();
        if (SaveCheck.Known("a building's id", id, buildings.ContainsKey) is { } unknown)
            return unknown;

        var levels = buildings[id].Levels;
        return SaveCheck.Range($"building {id}'s level", info.Level, 1, levels.Count)
            ?? SaveCheck.Range($"building {id}'s sub-level", info.SubLevel, 0, levels[info.Level - 1].SublevelsPerLevel)
            ?? SaveCheck.Amount($"building {id}'s revenue", info.AccumulatedRevenue);
    }

    /// <summary>What a building's effect comes to at its level.</summary>
    private static EffectInfo AtLevel(EffectInfo effect, BuildingInfo info) =>
        new() { type = effect.type, modificator = effect.modificator * info.Level };

    private static BuildingSO AssetOf(int id) => GameDatabase.Instance.GetBuildingReadonlyData(id);
}
