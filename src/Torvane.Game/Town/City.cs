using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Town;

/// <summary>The city's building slots, whose income is the yardstick of every reward and price.</summary>
public sealed class City : Component
{
    private const double SecondsPerHour = 3600;

    /// <summary>The share of an hour's revenue that one gem buys.</summary>
    private const double HourSharePerHardMoney = 0.01;

    private const float WidthMargin = 1.1f;

    /// <summary>The building slots, built or not.</summary>
    [Wired] private List<BuildingUpdater> m_buildings = [];

    /// <summary>The street's traffic.</summary>
    [Wired] private CarManagementSystem m_carManagementSystem = null!;

    /// <summary>The popup that all slots share.</summary>
    [Wired] private BuildingPopup m_buildingPopup = null!;

    public delegate void OnCityShownDelegate();

    public delegate void OnCityHiddenDelegate();

    /// <summary>Building mode has been entered.</summary>
    public event OnCityShownDelegate? OnCityShown;

    /// <summary>Building mode has been left.</summary>
    public event OnCityHiddenDelegate? OnCityHidden;

    public List<BuildingUpdater> Buildings => m_buildings;

    public bool CanBuildSomething => m_buildings.Exists(static slot => slot.CanBeBuildOrUpgraded());

    public double GetRevenuePerSec() => Built().Sum(static built => built.Info.GetIncomePerSec(built.Slot.BuildingData));

    public double GetRevenuePerHour() => GetRevenuePerSec() * SecondsPerHour;

    /// <summary>The soft money that so much hard money is worth.</summary>
    public double GetRevenueByHardMoney(double hardMoneyCount) => GetRevenuePerHour() * HourSharePerHardMoney * hardMoneyCount;

    /// <summary>The hard money that buys so much soft money; infinite for a city without income.</summary>
    public double GetHardMoneyForSoftMoney(double softMoney) => Math.Ceiling(softMoney / GetRevenueByHardMoney(1));

    /// <summary>
    /// Whole seconds since the player was last online, up to the longest absence that earns. After the clock went back, the
    /// time it may count twice is held back from what fills a pool, so that it is paid once.
    /// </summary>
    public double GetOfflineTimeSecs()
    {
        var profile = MainManager.CurrentProfile;
        var away = Math.Floor(Timestamp.Now - profile.LastOnlineTimestamp);
        if (profile.ClockSetBackSecs > 0)
            away = Math.Min(away, GameConstants.BuildingMaxRevenueTimeSecs) - profile.ClockSetBackSecs;

        return Math.Clamp(away, 0, GameConstants.PassiveIncomeMaxTimeSecs);
    }

    /// <summary>What the pools will hold once the offline income is applied, and that income alone. Changes nothing.</summary>
    public (double Total, double Offline) GetTotalBuildingsIncome()
    {
        var secs = GetOfflineTimeSecs();
        var (total, offline) = (0.0, 0.0);
        foreach (var (slot, info) in Built())
        {
            total += PoolAfterAbsence(info.AccumulatedRevenue, secs, slot.BuildingData, info);
            offline += PoolAfterAbsence(0, secs, slot.BuildingData, info);
        }

        return (total, offline);
    }

    public void ApplyOfflineRevenueToBuildings(double offlineSecs)
    {
        foreach (var (slot, info) in Built())
        {
            info.AccumulatedRevenue = PoolAfterAbsence(info.AccumulatedRevenue, offlineSecs, slot.BuildingData, info);
            slot.ForceUpdateUI();
        }
    }

    public void ClearAccumulatedRevenues()
    {
        foreach (var (slot, info) in Built())
        {
            info.AccumulatedRevenue = 0;
            slot.ForceUpdateUI();
        }
    }

    public void ShowClaimEffectForBuildings() => m_buildings.ForEach(static slot => slot.ShowClaimEffect());

    public void ShowBuildingMode()
    {
        m_buildings.ForEach(static slot => slot.ShowAll());
        OnCityShown?.Invoke();
    }

    /// <param name="forceStupidMmode">Hides the buildings that stand, too.</param>
    public void HideBuildingMode(bool forceStupidMmode)
    {
        foreach (var slot in m_buildings)
        {
            if (forceStupidMmode)
                slot.HideAll();
            else
                slot.HideAllSmart();

            slot.HidePopup();
        }

        OnCityHidden?.Invoke();
    }

    public void HidePopup() => m_buildingPopup.HidePopup();

    public void SetCarsVisible(bool flag) => m_carManagementSystem.SetCarsVisible(flag);

    /// <summary>The span of the buildings that stand, with a margin; 0 when none does.</summary>
    public float GetMaxCityWidthWorldSpace()
    {
        var xs = Built().Select(static built => built.Slot.Owner.Position.X).DefaultIfEmpty().ToList();
        return (xs.Max() - xs.Min()) * WidthMargin;
    }

    /// <summary>
    /// Runs before any slot is enabled. What the city has built and earned stays as it was saved, also when the first run
    /// was left unfinished: the lesson that starts again finds the city as the player left it.
    /// </summary>
    protected override void OnCreate()
    {
        var player = MainManager.CurrentPlayer;
        foreach (var building in GameDatabase.Instance.GetBuildingsDict().Values)
        {
            // A city without income could never afford anything.
            if (Math.Abs(building.BaseBuildCost) < 1)
                player.CityData.AddBuilding(building.Id);
        }

        MainManager.RebuildBuildingEffects();
    }

    private static double PoolAfterAbsence(double pool, double secs, BuildingSO building, BuildingInfo info)
    {
        var income = info.GetIncomePerSec(building);
        var bonus = EffectsManager.Instance.GetEffectModificator(EEffectType.incomePassiveRevenue);
        var rate = income * GameConstants.PassiveIncomeCoeff + income * bonus * building.Level;
        return RevenuePool.Add(pool, rate * secs, rate);
    }

    private IEnumerable<(BuildingUpdater Slot, BuildingInfo Info)> Built()
    {
        var city = MainManager.CurrentPlayer.CityData;
        foreach (var slot in m_buildings)
        {
            if (city.GetBuildingInfo(slot.BuildingData.Id) is { } info)
                yield return (slot, info);
        }
    }
}
