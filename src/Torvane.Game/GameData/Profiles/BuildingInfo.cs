using Torvane.Engine.Storage;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;

namespace Torvane.Game.GameData.Profiles;

/// <summary>The state of one built building.</summary>
public sealed class BuildingInfo
{
    [Stored] private int m_level = 1;
    [Stored] private int m_subLevel;
    [Stored] private double m_firstTimestamp;
    [Stored] private double m_accumulatedRevenue;

    public int Level { get => m_level; set => m_level = value; }

    /// <summary>Sub-levels completed in the current level.</summary>
    public int SubLevel { get => m_subLevel; set => m_subLevel = value; }

    /// <summary>When it was built.</summary>
    public double FirstTimestamp { get => m_firstTimestamp; set => m_firstTimestamp = value; }

    /// <summary>Revenue that has not been collected yet.</summary>
    public double AccumulatedRevenue { get => m_accumulatedRevenue; set => m_accumulatedRevenue = value; }

    /// <summary>Sub-levels completed in all levels so far.</summary>
    public int GetSumOfSubLevels(BuildingSO building)
    {
        var sum = m_subLevel;
        for (var i = 0; i < m_level - 1; i++)
            sum += building.Levels[i].SublevelsPerLevel;

        return sum;
    }

    public double GetIncomePerSec(BuildingSO building) =>
        GameFormulas.CalcBuildingIncomePerSec(building.BaseIncome, GetSumOfSubLevels(building), m_level);

    /// <summary>Every step bought since it was built: its sub-levels and its levels.</summary>
    public int GetUpgradesCount(BuildingSO building) => GetSumOfSubLevels(building) + m_level - 1;

    public override string ToString() =>
        $"[BuildingInfo m_level={m_level} m_subLevel={m_subLevel} m_firstTimestamp={m_firstTimestamp}]";
}
