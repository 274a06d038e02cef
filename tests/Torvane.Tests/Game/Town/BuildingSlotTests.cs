/*
 * Plays the town through a headless game: tests tap scene paths under a building slot, let game
 * time pass, and compare the player's coins and building records with amounts worked out from
 * prices and income. xUnit makes a new instance, and so a new game, for each test case, and
 * Dispose ends it. The static shortcuts go through MainManager whenever they are read, so they
 * follow the game across a kill and relaunch. Purchases need building mode first, and a popup has
 * to be answered before its effect can be checked.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.Utils;

namespace Torvane.Tests.Game.Town;

public sealed class BuildingSlotTests : IDisposable
{
    private const string Stall = "ScrapStall/View";
    private const string Diner = "Diner/View";

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    private static City City => MainManager.Instance.City!;

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    /// <summary>
    /// Looked up by id 1 on every use instead of being kept, so a test that relaunches reads the
    /// record of the running game.
    /// </summary>
    private static BuildingInfo StallRecord => Player.CityData.GetBuildingInfo(1)!;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("Ground")]
    [InlineData("Badge")]
    public void A_tap_collects_a_pool_of_more_than_five_seconds(string target)
    {
        // The stall earns 2 a second, so five seconds of income is 10. A pool of 8 is below that,
        // and the tap must leave both the coins and the badge as they were.
        m_game.PlayUntil(() => StallRecord.AccumulatedRevenue == 8);
        m_game.Tap($"{Stall}/Ground");
        Assert.Equal(0, Player.SoftMoney);
        Assert.False(Part($"{Stall}/Badge").Active);

        // Two more payments of 2 fall in this time and lift the pool from 8 to 12, past the 10
        // that makes it collectable.
        m_game.Play(2.1);
        m_game.Tap($"{Stall}/{target}");

        Assert.Equal((12, 0), (Player.SoftMoney, StallRecord.AccumulatedRevenue));
        Assert.False(Part($"{Stall}/Badge").Active);
        Assert.NotNull(Scene.Find("FlyingCoins"));
    }

    /// <summary>
    /// An hour at 2 a second is 7200. From 7199 a whole payment would reach 7201, so the first row
    /// shows the pool being held at the limit. The second starts above the limit and must neither
    /// grow nor be cut back.
    /// </summary>
    [Theory]
    [InlineData(7199, 7200)]
    [InlineData(9000, 9000)]
    public void A_pool_stops_at_an_hour_of_income_and_says_so(double pool, double expected)
    {
        StallRecord.AccumulatedRevenue = pool;

        m_game.Play(3);

        Assert.Equal(expected, StallRecord.AccumulatedRevenue);
        Assert.True(Part($"{Stall}/Badge/Pill/Full").IsActiveInScene);
    }

    [Fact]
    public void A_building_is_paid_for_on_confirmation_and_then_earns()
    {
        // The diner costs 200. Cancelling keeps all 250 coins, and confirming leaves 50.
        EnterBuildingMode(coins: 250);
        m_game.Tap($"{Diner}/Controls/Build");
        Answer("Cancel");
        Assert.Equal((250, 1), (Player.SoftMoney, Player.CityData.BuildingsCount));

        m_game.Tap($"{Diner}/Controls/Build");
        Answer("Ok");
        m_game.Play(3);

        // Three payments of 5 make the 15. The money was taken once, at the confirmation.
        Assert.Equal((50, 15), (Player.SoftMoney, Player.CityData.GetBuildingInfo(2)!.AccumulatedRevenue));
        // Sorting makes the check independent of the order in which the children were attached.
        Assert.Equal(["Diner1", "Construction"], NamesOn(Diner).OrderDescending());
        Assert.Equal(0.1, EffectsManager.Instance.GetEffectModificator(EEffectType.incomePassiveRevenue));
        Assert.Contains("Diner1Name", Assert.Single(m_game.AnalyticsEvents(), sent => sent.Name == "Build").Parameters);

        m_game.OpenSandbox();
        Assert.Equal(["Diner1"], NamesOn(Diner));
    }

    [Fact]
    public void What_is_built_and_collected_outlives_a_crash_straight_after()
    {
        EnterBuildingMode(coins: 250);
        m_game.Tap($"{Diner}/Controls/Build");
        Answer("Ok");
        // Only the two frames in Answer have run since the purchase, so the new building survives
        // only if it was saved at once.
        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        Assert.Equal((50, 2), (Player.SoftMoney, Player.CityData.BuildingsCount));

        StallRecord.AccumulatedRevenue = 100;
        m_game.Play(0.5);
        // Taken before the tap, so it is a lower bound for any time stored by the collection.
        var collectedAt = Timestamp.Now;
        m_game.Tap($"{Stall}/Ground");
        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        // The 50 coins left from the building plus the pool of 100. A payment may also land in the
        // half second before the tap, hence no exact sum.
        Assert.True(Player.SoftMoney >= 150, $"{Player.SoftMoney} coins after the collection");

        // The time before the collection is not counted as an absence a second time.
        Assert.True(MainManager.CurrentProfile.LastOnlineTimestamp >= collectedAt);
    }

    [Fact]
    public void Each_step_costs_its_price_until_the_building_is_complete()
    {
        (string Button, int First, int Steps)[] road =
            [("Upgrade", 20, 4), ("LevelUp", 20000, 1), ("Upgrade", 200, 6), ("LevelUp", 24000, 1), ("Upgrade", 1200, 8)];
        // Step n of a leg costs n times its first price, so the first four upgrades take 20, 40,
        // 60 and 80. The whole road comes to 91,600, which these coins cover.
        EnterBuildingMode(coins: 100_000);

        foreach (var (button, first, steps) in road)
        {
            for (var step = 1; step <= steps; step++)
            {
                // Measured around each single tap, so a wrong price shows at its own step and
                // cannot be balanced by another.
                var before = Player.SoftMoney;
                m_game.Tap($"{Stall}/Controls/{button}");
                Assert.Equal(first * step, before - Player.SoftMoney);
            }

            m_game.Play(0.6);
            Assert.Contains($"ScrapStall{StallRecord.Level}", NamesOn(Stall));
        }

        Assert.Equal("COMPLETE", Part($"{Stall}/Controls/Completed/Label").Require<Label>().Text);
        Assert.False(City.Buildings[0].CanBeBuildOrUpgraded());
        // On a base of 1, the 18 upgrades bought above (4 + 6 + 8) add 1 each and the three levels
        // add 3, which gives 22 a second.
        Assert.Equal(1 + 18 + 3, City.GetRevenuePerSec());
        Assert.Equal(15, EffectsManager.Instance.GetEffectModificator(EEffectType.betRewardSoft));
    }

    [Fact]
    public void A_shortfall_buys_nothing_until_it_is_topped_up()
    {
        // One coin short of the first upgrade, which costs 20.
        EnterBuildingMode(coins: 19);
        Assert.False(City.CanBuildSomething);

        m_game.Tap($"{Stall}/Controls/Upgrade");
        Assert.Equal((19, 0), (Player.SoftMoney, StallRecord.SubLevel));

        Answer("Trade");
        // One gem trades for 36 seconds of income, here 72 coins. The trade also completes the
        // upgrade that was refused: 19 + 72 - 20 = 71.
        Assert.Equal((19 + 72 - 20, 1), (Player.SoftMoney, StallRecord.SubLevel));
    }

    [Fact]
    public void A_building_confirmed_while_short_is_built_by_the_trade_and_outlives_a_crash()
    {
        EnterBuildingMode(coins: 19);
        m_game.Tap($"{Diner}/Controls/Build");
        Answer("Ok");

        Answer("Trade");
        // The shortfall is 181. Two gems bring only 144, so three are traded for 216, and 35 coins
        // remain after the price of 200.
        Assert.Equal((19 + (3 * 72) - 200, 2), (Player.SoftMoney, Player.CityData.BuildingsCount));
        Assert.Null(Scene.Find<UnbuiltPopupController>());

        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();
        Assert.Equal((19 + (3 * 72) - 200, 2), (Player.SoftMoney, Player.CityData.BuildingsCount));
    }

    [Fact]
    public void A_press_locks_the_other_slots_for_a_moment()
    {
        m_game.LaunchWithCity((1, 0), (1, 0));
        EnterBuildingMode(coins: 1000);

        m_game.Tap($"{Stall}/Controls/Upgrade");
        // Comes with no time played since the stall's upgrade, so it must be ignored: only the
        // stall's 20 coins are gone.
        m_game.Tap($"{Diner}/Controls/Upgrade");
        Assert.Equal(980, Player.SoftMoney);

        m_game.Play(0.3);
        // The same tap counts after 0.3 seconds and costs the diner's 50.
        m_game.Tap($"{Diner}/Controls/Upgrade");
        Assert.Equal(930, Player.SoftMoney);
    }

    [Fact]
    public void In_building_mode_a_tap_describes_the_building_and_collects_nothing()
    {
        List<int> tapped = [];
        BuildingUpdater.TryShowPopupAction += tapped.Add;
        // A pool large enough to be collected outside building mode. The 20 coins set next must
        // fall to exactly 0 after the upgrade, which shows that none of the 500 was added.
        StallRecord.AccumulatedRevenue = 500;
        EnterBuildingMode(coins: 20);

        m_game.Tap($"{Diner}/Ground");
        m_game.Tap($"{Stall}/Ground");
        // The unbuilt diner reports -1 in place of an id, and the stall reports its own.
        Assert.Equal([-1, 1], tapped);

        m_game.Tap($"{Stall}/Controls/Upgrade");
        Assert.Equal(0, Player.SoftMoney);
        // The open popup follows the upgrade: income rises from 2 to 3 a second.
        Assert.Equal("+3", Part("BuildingPopup/Window/Card/Income/Amount").Require<Label>().Text);

        // The button is a toggle, so this second tap leaves building mode, and the popup must
        // close with it.
        m_game.Tap("BuildMode");
        Assert.False(Part("BuildingPopup/Window").Active);
    }

    /// <summary>
    /// Paths start at the city's own object. The result is not checked here, so a wrong path fails
    /// at the caller's first use of it.
    /// </summary>
    private static SceneObject Part(string path) => City.Owner.Find(path)!;

    private static IEnumerable<string> NamesOn(string slot) => Part($"{slot}/Ground").Children.Select(child => child.Name);

    /// <summary>
    /// Overwrites the coins, so later sums start from a known amount. Call it only outside building
    /// mode, because the button would otherwise switch the mode off. The half second lets the mode
    /// open before the next tap.
    /// </summary>
    private void EnterBuildingMode(double coins)
    {
        Player.SoftMoney = coins;
        m_game.Tap("BuildMode");
        m_game.Play(0.5);
    }

    /// <summary>
    /// Waits for the popup to be ready before tapping, then runs just two frames, enough for the
    /// answer to act and few enough for a crash straight after it to mean something.
    /// </summary>
    private void Answer(string button)
    {
        m_game.Play(0.5);
        m_game.Tap($"Window/{button}");
        m_game.Frames(2);
    }
}
