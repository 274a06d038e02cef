using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Town;

/// <summary>The city's building slots, whose income is the yardstick of every reward and price.</summary>
public sealed class City : Component
{
    private const double SecondsPerHour = 3600;

    /// <summary>The share of an hour's revenue that one gem buys.</summary>
    private const double HourSharePerHardMoney = 0.01;

    /// <summary>The building slots, built or not.</summary>
    [Wired] private List<BuildingUpdater> m_buildings = [];

    public List<BuildingUpdater> Buildings => m_buildings;

    public double GetRevenuePerSec()
    {
        var city = MainManager.CurrentPlayer.CityData;
        var revenue = 0.0;
        foreach (var slot in m_buildings)
        {
            if (city.GetBuildingInfo(slot.BuildingData.Id) is { } info)
                revenue += IncomePerSec(slot.BuildingData, info);
        }

        return revenue;
    }

    public double GetRevenuePerHour() => GetRevenuePerSec() * SecondsPerHour;

    /// <summary>The soft money that so much hard money is worth.</summary>
    public double GetRevenueByHardMoney(double hardMoneyCount) => GetRevenuePerHour() * HourSharePerHardMoney * hardMoneyCount;

    /// <summary>The whole hard money that buys so much soft money; infinite while the city earns nothing.</summary>
    public double GetHardMoneyForSoftMoney(double softMoney) => Math.Ceiling(softMoney / GetRevenueByHardMoney(1));

    private static double IncomePerSec(BuildingSO building, BuildingInfo info) =>
        GameFormulas.CalcBuildingIncomePerSec(building.BaseIncome, info.GetSumOfSubLevels(building), info.Level);
}
