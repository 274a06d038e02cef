/*
 * Checks how the statistics hub passes events on to three back ends, and in what order, form and
 * number they arrive. Most tests call the hub and read back the recorded events through Names or
 * AnalyticsEvents; those about keys, call order and flushing put Spy services in place instead.
 * The game launches with an empty start action, so each test decides when the hub is first used.
 * Spies and changed settings have to be in place before that moment, because the hub hands out the
 * keys as it sets itself up.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Game.Economy.Analytics;
using Torvane.Harness;
using static Torvane.Game.Economy.Analytics.EStatisticFlags;

namespace Torvane.Tests.Game.Economy.Analytics;

public sealed class StatisticsManagerTests : IDisposable
{
    private static readonly EStatisticFlags[] s_backEnds = [SERVICE_A, SERVICE_B, PLATFORM_ANALYTICS];

    /// <summary>
    /// Both keys contain "secret", so one search of the files can find either. A test may still
    /// change an entry after launch, as long as the hub has not been used.
    /// </summary>
    private readonly Dictionary<string, string> m_settings = new()
    {
        ["ProfileAnalyticsKey"] = "secret-a",
        ["EventAnalyticsKey"] = "secret-b",
    };

    private readonly TestGame m_game;

    public StatisticsManagerTests() => m_game = TestGame.Launched(new HeadlessSetup { Settings = m_settings, Start = _ => { } });

    private static StatisticsManager Hub => StatisticsManager.Instance;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// In "pause resume launch quit", the pause closes the first period, the resume starts the
    /// second, the extra launch adds nothing and the quit closes it: two periods. Repeated pauses,
    /// or a quit after a pause, close nothing further.
    /// </summary>
    [Theory]
    [InlineData("quit", 1)]
    [InlineData("launch quit", 1)]
    [InlineData("pause quit", 1)]
    [InlineData("resume pause pause quit", 1)]
    [InlineData("pause resume launch quit", 2)]
    [InlineData("pause resume pause kill", 2)]
    public void Each_foreground_period_is_started_and_closed_once_in_every_file(string steps, int periods)
    {
        Hub.TrackAppLaunch(firstAppLaunch: true, ALL);

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "launch": Hub.TrackAppLaunch(firstAppLaunch: true, ALL); break;
                case "quit": m_game.Quit(); break;
                case "kill": m_game.Kill(); break;
                default: m_game.World.SetPaused(step == "pause"); break;
            }
        }

        string[] period = ["Start app", "Close app"];
        // The first-launch event is expected once, at the front, even where a step reports a first
        // launch again.
        var expected = Enumerable.Repeat(period, periods).SelectMany(names => names).Prepend("Lunch first time");
        Assert.All(s_backEnds, backEnd => Assert.Equal(expected, Names(backEnd)));
    }

    [Fact]
    public void Services_get_their_keys_then_events_in_turn_and_all_but_B_are_flushed_on_quit()
    {
        var calls = SpyOnServices();

        StatisticsManager.Init();
        Hub.TrackAppLaunch(firstAppLaunch: true, ALL);
        m_game.Quit();

        // The list is exact, so it also shows that a launch alone sets no user and no attributes.
        // Each back end gets both launch events before the next one's turn.
        Assert.Equal(
            [
                "A key=secret-a", "B key=secret-b", "P key=",
                "A Lunch first time", "A Start app", "B Lunch first time", "B Start app", "P Lunch first time", "P Start app",
                "A Close app", "B Close app", "P Close app", "A flush", "P flush",
            ],
            calls);
    }

    [Theory]
    [InlineData("Prefabs/Nowhere")]
    [InlineData("Prefabs/Game/UI/Kit/BodyText")]
    public void Service_A_gets_no_key_but_still_gets_events_when_its_template_cannot_set_it_up(string template)
    {
        m_settings["ServiceASetupTemplate"] = template;
        var calls = SpyOnServices();

        // There is no Init call here: the first use of the hub sets up the services, as the keys
        // for B and P in the list show.
        Hub.TrackTutorialStart(SERVICE_A);

        Assert.Equal(["B key=secret-b", "P key=", "A Start tutorial"], calls);
    }

    [Theory]
    [InlineData(SERVICE_A)]
    [InlineData(SERVICE_B)]
    [InlineData(PLATFORM_ANALYTICS)]
    public void A_failing_back_end_is_logged_and_stops_neither_the_others_nor_the_caller(EStatisticFlags broken)
    {
        // The back end has to be broken before Init, so that its start fails as well as its later
        // event. Each of the two errors is taken from the log separately.
        m_game.BreakAnalytics(broken);
        StatisticsManager.Init();
        m_game.TakeError("is broken");

        Hub.ShowAdsEvent(EAdType.Reward, "Mode1 X2", ALL);

        m_game.TakeError($"{broken} failed");
        Assert.All(s_backEnds.Except([broken]), backEnd => Assert.Equal(["ShowAds"], Names(backEnd)));
    }

    [Theory]
    [InlineData(SERVICE_A, "value:")]
    [InlineData(SERVICE_B, "value")]
    [InlineData(PLATFORM_ANALYTICS, "value:")]
    public void Parameters_keep_their_order_and_type(EStatisticFlags backEnd, string purchaseKey)
    {
        // Absent and empty parameters are both recorded as null, a bare value is filed under
        // "value", and the tutorial step turns from the number 5 into the text "5".
        Hub.TrackEvent("Absent", null, ALL);
        Hub.TrackEvent("Empty", new Dictionary<string, object>(), ALL);
        Hub.TrackEvent("Single", 7, ALL);
        Hub.TrackEvent("Build", new Dictionary<string, object> { ["type"] = "Two\nlines", ["cost"] = 12.5 }, ALL);
        Hub.TrackTutorialStep(5, ALL);
        Hub.ShowAdsEvent(EAdType.Interstitial, "Mode3", ALL);
        Hub.TrackInAppPurchase("gems", 2, 1.5f, "EUR", ALL);

        Assert.Equal(
            [
                ("Absent", null),
                ("Empty", null),
                ("Single", """{"value":7}"""),
                ("Build", """{"type":"Two\nlines","cost":12.5}"""),
                ("End step tutorial", """{"step":"5"}"""),
                ("ShowAds", """{"type":"Interstitial","place":"Mode3"}"""),
                ("Purchase", $$"""{"{{purchaseKey}}":"productId:gems, amount=2 ,price=1.5 , currency=EUR)"}"""),
            ],
            m_game.AnalyticsEvents(backEnd).Select(each => (each.Name, each.Parameters)));
    }

    [Fact]
    public void Every_service_learns_the_user_only_A_and_B_the_totals_and_no_file_holds_a_key()
    {
        const string Totals = """{"Total buildings":1,"Total upgrades":2,"Total games played":4,"Total games wins":3}""";

        // The totals are sent first because they make no event of their own; they show up as
        // attributes on the launch event that follows.
        Hub.TrackProfileChanges(1, 2, 4, 3, ALL);
        Hub.TrackAppLaunch(firstAppLaunch: false, ALL);

        var launches = s_backEnds.Select(backEnd => Assert.Single(m_game.AnalyticsEvents(backEnd))).ToList();
        Assert.All(launches, launch => Assert.Equal(m_game.Device.DeviceId, launch.User));
        Assert.Equal([Totals, Totals, null], launches.Select(launch => launch.Attributes));
        Assert.All(s_backEnds, backEnd => Assert.DoesNotContain("secret", File.ReadAllText(m_game.AnalyticsFile(backEnd))));
    }

    [Fact]
    public void The_mask_selects_back_ends_and_a_disabled_one_hears_only_launch_and_close()
    {
        Hub.TrackEvent("Nobody", null, NONE);
        Hub.TrackEvent("Only A", null, SERVICE_A);
        Hub.SetEnableStatistic(SERVICE_B, enable: false);
        Hub.TrackAppLaunch(firstAppLaunch: false, ALL);
        Hub.TrackEvent("Not B", null, ALL);
        // The mask is ALL for the three calls made while B is disabled, yet B records just the
        // launch and the close. Switching it on again does not deliver the event it missed.
        Hub.TrackAppClose(ALL);
        Hub.SetEnableStatistic(SERVICE_B, enable: true);
        Hub.TrackEvent("Only B", null, SERVICE_B);

        Assert.Equal(["Only A", "Start app", "Not B", "Close app"], Names(SERVICE_A));
        Assert.Equal(["Start app", "Close app", "Only B"], Names(SERVICE_B));
    }

    [Fact]
    public void The_hub_and_its_back_ends_outlive_a_scene_change()
    {
        StatisticsManager.Init();

        // Starting another scene would destroy ordinary objects, so finding the four by name shows
        // that they are kept across scenes.
        m_game.World.Start("Loader");

        Assert.All(
            ["_StatisticsManager", "_ServiceAStatisticsManager", "_ServiceBStatisticsManager", "_PlatformStatisticsManager"],
            name => Assert.NotNull(Scene.Find(name)));
    }

    [Fact]
    public void A_counter_reports_the_listed_values_that_it_passes_and_goes_on_after_a_restart()
    {
        // Going from 0 to 4 passes 1 and 3. The stored total of 5 fits 4, then nothing for -2,
        // then one for the call without an amount. That last call passes an empty list and still
        // reports 5, so the earlier list survives the restart.
        Hub.TrackAutoCounterEvent("x", 4, [1, 3, 5], ALL);
        Hub.TrackAutoCounterEvent("x", -2, [], ALL);
        m_game.Quit();
        m_game.Launch();
        Hub.TrackAutoCounterEvent("x", [], ALL);

        Assert.Equal(["1_x", "3_x", "5_x"], Names(SERVICE_A));
        Assert.Equal(5, Platform.Preferences.GetInt("stcnt_x"));
    }

    /// <summary>
    /// The ranges are 1 to 5 and 5 to 9 with both ends included, so 5 lies in both and takes the
    /// first. A value outside them, such as 10, gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(1, "1-5")]
    [InlineData(5, "1-5")]
    [InlineData(6, "5-9")]
    [InlineData(10, "")]
    public void A_value_is_named_by_the_first_range_that_holds_it(int value, string expected) =>
        Assert.Equal(expected, StatisticsManager.GetRangeValue(new Dictionary<int, int> { [1] = 5, [5] = 9 }, value));

    private IEnumerable<string> Names(EStatisticFlags backEnd) => m_game.AnalyticsEvents(backEnd).Select(each => each.Name);

    /// <summary>
    /// The three spies write to one shared list, which keeps the order of calls between services as
    /// well as within each.
    /// </summary>
    private List<string> SpyOnServices()
    {
        List<string> calls = [];
        m_game.World.Provide(new AnalyticsServices(new Spy("A", calls), new Spy("B", calls), new Spy("P", calls)));
        return calls;
    }

    private sealed class Spy(string name, List<string> calls) : IAnalyticsService
    {
        public void Start(string apiKey) => calls.Add($"{name} key={apiKey}");

        public void Track(string eventName, IReadOnlyDictionary<string, object>? parameters) => calls.Add($"{name} {eventName}");

        public void SetUserId(string userId) => calls.Add($"{name} user");

        public void SetUserAttributes(IReadOnlyDictionary<string, object> attributes) => calls.Add($"{name} attributes");

        public void Flush() => calls.Add($"{name} flush");
    }
}
