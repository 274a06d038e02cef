/*
 * Checks the city's income figures, its offline earnings and what a relaunch restores. Tests set
 * the state by launching with pairs of level and sublevel, the stall first and the diner second,
 * or by writing to the building records and the last online time. They then ask City for a result
 * or let the game run, and read the same records again. Each test case has a game of its own,
 * which Dispose closes.
 */
using Torvane.Engine.Rendering;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.Utils;

namespace Torvane.Tests.Game.Town;

public sealed class CityTests : IDisposable
{
    private const int Stall = 1;
    private const int Diner = 2;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    private static City City => MainManager.Instance.City!;

    private static CityProfileData Records => MainManager.CurrentPlayer.CityData;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Revenue_counts_every_level_and_prices_gems()
    {
        m_game.LaunchWithCity((3, 2), (1, 1));

        // The stall at level 3 has behind it the 4 and 6 upgrades of two full levels and 2 of the
        // third: 1 + 12 + 3 = 16. The diner adds 6, for 22 a second.
        Assert.Equal((1 + (4 + 6 + 2) + 3) + (4 + 1 + 1), City.GetRevenuePerSec());
        // A gem is worth 36 seconds of income: 22 * 36 * 5 = 3960.
        Assert.Equal(3960, City.GetRevenueByHardMoney(5), precision: 6);
        // One gem brings 792 coins, too few for 1000, so the price is rounded up to two.
        Assert.Equal(2, City.GetHardMoneyForSoftMoney(1000));
        Assert.Equal(15, EffectsManager.Instance.GetEffectModificator(EEffectType.betRewardSoft));
        Assert.Equal(3.1 * 1.1, City.GetMaxCityWidthWorldSpace(), precision: 4);
    }

    /// <summary>
    /// The extra half second is cut off, a last visit that lies in the future counts as no absence,
    /// and 259200 is three days in seconds.
    /// </summary>
    [Theory]
    [InlineData(3600.5, 3600)]
    [InlineData(-50, 0)]
    [InlineData(1e9, 259200)]
    public void Offline_time_is_whole_seconds_within_three_days(double away, double expected)
    {
        MainManager.CurrentProfile.LastOnlineTimestamp = Timestamp.Now - away;

        Assert.Equal(expected, City.GetOfflineTimeSecs());
    }

    // The stall earns 2 a second and 1 while offline, so its pool stops at 7200 in play and at 3600 offline.
    [Theory]
    [InlineData(1000, 600, 1600, 600)]
    [InlineData(3500, 600, 3600, 600)]
    [InlineData(0, 9000, 3600, 3600)]
    [InlineData(7000, 600, 7000, 600)]
    public void Offline_income_fills_a_pool_as_offered_and_never_lowers_it(double pool, double away, double total, double offline)
    {
        var stall = Records.GetBuildingInfo(Stall)!;
        stall.AccumulatedRevenue = pool;
        // The half second keeps the whole-second count at the intended value although a little
        // time passes before it is read.
        MainManager.CurrentProfile.LastOnlineTimestamp = Timestamp.Now - away - 0.5;

        // The offer and its application must agree. A pool of 3500 plus 600 stops at 3600, while
        // one of 7000 already exceeds the offline limit and stays, though 600 is still reported as
        // earned.
        Assert.Equal((total, offline), City.GetTotalBuildingsIncome());
        City.ApplyOfflineRevenueToBuildings(away);
        Assert.Equal(total, stall.AccumulatedRevenue);
    }

    [Fact]
    public void The_diner_raises_the_offline_income_of_every_building()
    {
        m_game.LaunchWithCity((1, 0), (2, 0));
        // Empties both pools, so the sums below hold offline income alone.
        City.ClearAccumulatedRevenues();

        City.ApplyOfflineRevenueToBuildings(100);

        // A lone stall earns half its rate offline. The level 2 diner raises that share to 0.7 for
        // both buildings: 140 and 700 coins in 100 seconds.
        Assert.Equal(2 * 0.7 * 100, Records.GetBuildingInfo(Stall)!.AccumulatedRevenue, precision: 6);
        Assert.Equal(10 * 0.7 * 100, Records.GetBuildingInfo(Diner)!.AccumulatedRevenue, precision: 6);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_relaunch_finds_the_city_as_it_was_saved_after_an_unfinished_first_run_too(bool firstRun)
    {
        Records.AddBuilding(Diner);
        // More than the 3600 that offline income may fill, so a relaunch that applied that limit
        // to the saved pool would show.
        Records.GetBuildingInfo(Stall)!.AccumulatedRevenue = 4540;
        MainManager.CurrentProfile.FirstRun = firstRun;
        m_game.Quit();
        m_game.Launch();
        m_game.PlayToFirstScreen();

        Assert.Equal([Stall, Diner], City.Buildings.Where(slot => slot.IsBuild).Select(slot => slot.BuildingData.Id));
        Assert.True(Records.GetBuildingInfo(Stall)!.AccumulatedRevenue >= 4540);
    }

    [Fact]
    public void An_older_profile_without_buildings_gets_the_free_one()
    {
        m_game.LaunchWithCity();

        Assert.Equal([Stall], Records.BuildingsIds);
    }

    [Fact]
    public void The_city_is_out_of_sight_behind_other_screens_but_earns_on()
    {
        var camera = City.Owner.GetInTree<Camera>()!;
        Assert.True(camera.IsRunning);
        var before = Records.GetBuildingInfo(Stall)!.AccumulatedRevenue;

        m_game.OpenSandbox();
        m_game.Play(4.1);

        Assert.False(camera.IsRunning);
        MainManager.Instance.GameType = EGameType.Everbout;
        // Four payments of 2 are expected. The tolerance lets the count be off by two payments.
        Assert.Equal(before + 8, Records.GetBuildingInfo(Stall)!.AccumulatedRevenue, tolerance: 4);
    }
}
