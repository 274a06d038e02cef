/*
 * Translates the hub's calls into named events and passes them to the Service that a subclass
 * supplies. Calls that carry one value go through TrackValue, which wraps it in a dictionary;
 * profile totals go to ReportTotals, which does nothing unless overridden. Calls not overridden
 * here, such as TrackScreen and TrackPayment, keep the empty bodies of the base class unless a
 * subclass fills them in.
 */
using Torvane.Engine;
using Torvane.Engine.Services;
using static Torvane.Game.Economy.Analytics.StatisticsEventsNames;

namespace Torvane.Game.Economy.Analytics;

/// <summary>What the back ends share: one instance of each, and the events as their services receive them.</summary>
public abstract class StatisticsManagerCore<TSelf> : StatisticsManagerCoreBase
    where TSelf : StatisticsManagerCore<TSelf>, new()
{
    private static readonly PerRun<TSelf?> s_instance = new();

    /// <summary>
    /// The object is named after the type without its last four characters, as in
    /// _ServiceAStatisticsManager. The cut goes by length, so a subclass's name should end in
    /// "Core".
    /// </summary>
    public static TSelf Instance => s_instance.Value ??= KeptObject.With<TSelf>($"_{typeof(TSelf).Name[..^"Core".Length]}");

    protected abstract IAnalyticsService Service { get; }

    /// <summary>The key of a purchase's description.</summary>
    protected virtual string PurchaseKey => "value:";

    public override void TrackAppLaunch(bool firstAppLaunch)
    {
        // A first launch sends both events, so Start_app alone counts every reported launch.
        if (firstAppLaunch)
            Service.Track(Lunch_first_time, null);
        Service.Track(Start_app, null);
    }

    public override void TrackAppClose() => Service.Track(Close_app, null);

    public override void TrackEvent(string eventName, object? info) => TrackValue(eventName, ParamValue, info);

    /// <summary>
    /// An empty dictionary is sent as null, which leaves services a single form for an event
    /// without parameters.
    /// </summary>
    public override void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? info) =>
        Service.Track(eventName, info is { Count: > 0 } ? info : null);

    public override void TrackInAppPurchase(string productId, int amount, float price, string currency) =>
        TrackValue(Purchase, PurchaseKey, $"productId:{productId}, amount={amount} ,price={price} , currency={currency})");

    public override void TrackTutorialStart() => Service.Track(Start_tutorial, null);

    public override void TrackTutorialStep(int step) => TrackValue(End_step_tutorial, ParamStep, step.ToString());

    public override void TrackProfileChanges(int totalBuildings, int totalUpgrades, int totalGamesPlayed, int totalGamesWins)
    {
        // The id is set before the totals so that they are filed under this user. A back end
        // without a ReportTotals of its own still sets the id.
        Service.SetUserId(Platform.Device.DeviceId);
        ReportTotals(new Dictionary<string, int>
        {
            [ProfileAttribute_TotalBuildings] = totalBuildings,
            [ProfileAttribute_TotalUpgrades] = totalUpgrades,
            [ProfileAttribute_TotalGamesPlayed] = totalGamesPlayed,
            [ProfileAttribute_TotalGamesWins] = totalGamesWins,
        });
    }

    /// <summary>For a service that keeps user attributes.</summary>
    protected virtual void ReportTotals(IReadOnlyDictionary<string, int> totals) { }

    /// <summary>
    /// A null value sends the event without parameters, not with a key that holds nothing.
    /// </summary>
    private void TrackValue(string eventName, string key, object? value) =>
        Service.Track(eventName, value is null ? null : new Dictionary<string, object> { [key] = value });
}
