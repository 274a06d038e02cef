/*
 * Fans each analytics call out to the back ends and decides which of them receive it. Ordinary
 * events pass through SendIfEnabled, which strips the back ends that are switched off; launch,
 * close and flush go straight to Send. Send runs the call on each back end whose flag is selected,
 * and contains its failures. Pause, resume and quit are turned into launch and close events here,
 * with m_wasStartApp keeping the two paired.
 */
using Torvane.Engine;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;

namespace Torvane.Game.Economy.Analytics;

/// <summary>Hands every analytics event to the back ends, and reports each start and end of a foreground period.</summary>
public sealed class StatisticsManager : Component
{
    private const string CounterKeyPrefix = "stcnt_";

    private static readonly PerRun<StatisticsManager?> s_instance = new();

    /// <summary>
    /// Empty until OnCreate fills it; a call sent before that would reach no back end.
    /// </summary>
    private StatisticsManagerCoreBase[] m_allManagers = [];
    /// <summary>
    /// Holds the back ends that are off, so the initial zero leaves them all on.
    /// </summary>
    private EStatisticFlags m_disablesStatistics;
    /// <summary>
    /// True from a reported launch to the end of the foreground period. It prevents a second launch
    /// event, and a close event without a launch.
    /// </summary>
    private bool m_wasStartApp;

    public static StatisticsManager Instance => s_instance.Value ??= KeptObject.With<StatisticsManager>("_StatisticsManager");

    /// <summary>
    /// Removal comes first, so that a repeated call does not subscribe a back end's listeners
    /// twice.
    /// </summary>
    public static void Init()
    {
        Instance.Send(EStatisticFlags.ALL, core => core.RemoveAllEventListners());
        Instance.Send(EStatisticFlags.ALL, core => core.SetupAllEventListners());
    }

    /// <summary>The first of the ranges (lowest → highest, both included) that holds the value, as "3-5"; else empty.</summary>
    public static string GetRangeValue(IReadOnlyDictionary<int, int> dict, int value)
    {
        // Where ranges overlap, the dictionary's enumeration order decides: with 1 → 5 ahead of 3
        // → 8, the value 4 gives "1-5".
        foreach (var (lowest, highest) in dict)
        {
            if (lowest <= value && value <= highest)
                return $"{lowest}-{highest}";
        }

        return "";
    }

    /// <summary>Switches back ends on or off for everything but the launch, the close and the flush.</summary>
    public void SetEnableStatistic(EStatisticFlags statistic, bool enable) =>
        m_disablesStatistics = enable ? m_disablesStatistics & ~statistic : m_disablesStatistics | statistic;

    /// <summary>
    /// Clears the disabled bits in the caller's variable: with SERVICE_B off, ALL (-1) becomes -3,
    /// which still selects the bits 1 and 4.
    /// </summary>
    public void ApplyDisabledStatictics(ref EStatisticFlags flags) => flags &= ~m_disablesStatistics;

    /// <summary>Does nothing when this foreground period's launch is already reported.</summary>
    public void TrackAppLaunch(bool firstAppLaunch, EStatisticFlags staticsFlag)
    {
        if (m_wasStartApp)
            return;

        Send(staticsFlag, core => core.TrackAppLaunch(firstAppLaunch));
        // One flag serves all back ends, so a launch sent to some of them counts as reported for
        // the rest too.
        m_wasStartApp = true;
    }

    /// <summary>
    /// Does not end the period by itself; the launch flag is cleared in EndForegroundPeriod.
    /// </summary>
    public void TrackAppClose(EStatisticFlags staticsFlag) => Send(staticsFlag, core => core.TrackAppClose());

    public void SendEventsBuffer() => Send(EStatisticFlags.ALL, core => core.SendEventsBuffer());

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? info, EStatisticFlags staticsFlag) =>
        SendIfEnabled(staticsFlag, core => core.TrackEvent(eventName, info));

    /// <summary>
    /// The overload is chosen by the argument's static type. A dictionary typed as such takes the
    /// other one and has its entries sent; one held in an object variable comes here and is sent as
    /// a single value.
    /// </summary>
    public void TrackEvent(string eventName, object? info, EStatisticFlags staticsFlag) =>
        SendIfEnabled(staticsFlag, core => core.TrackEvent(eventName, info));

    public void ShowAdsEvent(EAdType adType, string place, EStatisticFlags statisticFlags)
    {
        var info = new Dictionary<string, object>
        {
            [StatisticsEventsNames.ParamType] = adType,
            [StatisticsEventsNames.ParamPlace] = place,
        };
        TrackEvent(StatisticsEventsNames.ShowAds, info, statisticFlags);
    }

    public void TrackScreen(string? screenName, EStatisticFlags flags)
    {
        // A missing or empty name is dropped here, so back ends can count on a non-empty one.
        if (!string.IsNullOrEmpty(screenName))
            SendIfEnabled(flags, core => core.TrackScreen(screenName));
    }

    public void TrackPayment(
        string transactionId, string productId, string price, string currencyISOCode, EStatisticFlags flags) =>
        SendIfEnabled(flags, core => core.TrackPayment(transactionId, productId, price, currencyISOCode));

    public void TrackInAppPurchase(string productId, int amount, float price, string currency, EStatisticFlags flags) =>
        SendIfEnabled(flags, core => core.TrackInAppPurchase(productId, amount, price, currency));

    public void TrackTutorialStart(EStatisticFlags flags) => SendIfEnabled(flags, core => core.TrackTutorialStart());

    public void TrackTutorialStep(int step, EStatisticFlags staticsFlag) =>
        SendIfEnabled(staticsFlag, core => core.TrackTutorialStep(step));

    public void TrackTutorialFinish(EStatisticFlags flags) => SendIfEnabled(flags, core => core.TrackTutorialFinish());

    public void TrackProfileChanges(
        int totalBuildings, int totalUpgrades, int totalGamesPlayed, int totalGamesWins, EStatisticFlags staticsFlag) =>
        SendIfEnabled(
            staticsFlag, core => core.TrackProfileChanges(totalBuildings, totalUpgrades, totalGamesPlayed, totalGamesWins));

    public void TrackAutoCounterEvent(string counterName, IReadOnlyList<int> counterValuesToBeTracked, EStatisticFlags flags) =>
        TrackAutoCounterEvent(counterName, 1, counterValuesToBeTracked, flags);

    /// <summary>Raises a counter that lasts from run to run, and reports each value that it passes.</summary>
    public void TrackAutoCounterEvent(
        string counterName, int additionalValue, IReadOnlyList<int> counterValuesToBeTracked, EStatisticFlags flags)
    {
        // Zero or a negative amount neither lowers the stored counter nor sends anything.
        if (additionalValue <= 0)
            return;

        var key = CounterKeyPrefix + counterName;
        var count = Platform.Preferences.GetInt(key);
        // Goes up one by one so that no listed value is jumped over: from 4 with 3 added, it tries
        // 5, 6 and 7, and a list of 5 and 10 sends "5_name".
        for (var i = 0; i < additionalValue; i++)
            TrackManualCounterEvent(counterName, ++count, counterValuesToBeTracked, flags);
        // Saved once, after the loop. The counter advances even if the back ends are switched off
        // or fail, since Send catches their exceptions.
        Platform.Preferences.SetInt(key, count);
    }

    /// <summary>Sends "3_name" for the value 3, if that value is listed. An empty list stands for every value.</summary>
    public void TrackManualCounterEvent(
        string counterName, int currentCounterValue, IReadOnlyList<int> counterValuesToBeTracked, EStatisticFlags flags)
    {
        // The null below resolves to the dictionary overload, the more specific of the two, and
        // the event goes out without parameters.
        if (counterValuesToBeTracked.Count == 0 || counterValuesToBeTracked.Contains(currentCounterValue))
            TrackEvent($"{currentCounterValue}_{counterName}", null, flags);
    }

    /// <summary>
    /// Reading each Instance creates that back end if it does not exist yet. Send calls them in
    /// this order.
    /// </summary>
    protected override void OnCreate() => m_allManagers =
    [
        ServiceAStatisticsManagerCore.Instance,
        ServiceBStatisticsManagerCore.Instance,
        PlatformStatisticsManagerCore.Instance,
    ];

    /// <summary>
    /// A return from the background counts as a launch, though not as a first one; TrackAppLaunch
    /// ignores it if the period is already reported.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
            EndForegroundPeriod();
        else
            TrackAppLaunch(firstAppLaunch: false, EStatisticFlags.ALL);
    }

    // A window can be closed without going to the background first, or while it is there.
    protected override void OnQuit() => EndForegroundPeriod();

    /// <summary>
    /// Pause and quit may both end the same period. The second call finds the flag cleared and
    /// sends no close event, but still flushes.
    /// </summary>
    private void EndForegroundPeriod()
    {
        if (m_wasStartApp)
            TrackAppClose(EStatisticFlags.ALL);
        // Comes after the close event so that the flush covers it too, as the app may not run
        // again.
        SendEventsBuffer();
        m_wasStartApp = false;
    }

    private void SendIfEnabled(EStatisticFlags flags, Action<StatisticsManagerCoreBase> operation)
    {
        ApplyDisabledStatictics(ref flags);
        Send(flags, operation);
    }

    private void Send(EStatisticFlags flags, Action<StatisticsManagerCoreBase> operation)
    {
        // The try stands inside the loop, so that one failing back end does not keep the event
        // from those after it.
        foreach (var core in m_allManagers)
        {
            try
            {
                if (core.ManagerInFlags(flags))
                    operation(core);
            }
            catch (Exception exception)
            {
                // Callers report a reward before they pay it, so a failure must not reach them.
                Log.Error($"Analytics back end {core.Flag} failed: {exception}");
            }
        }
    }
}
