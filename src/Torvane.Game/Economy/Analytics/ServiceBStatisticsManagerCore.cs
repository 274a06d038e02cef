using Torvane.Engine.Services;
using Torvane.Game.GameData.Constants;

namespace Torvane.Game.Economy.Analytics;

/// <summary>Speaks to the outside service that keeps user properties and decides for itself when to send.</summary>
public sealed class ServiceBStatisticsManagerCore : StatisticsManagerCore<ServiceBStatisticsManagerCore>
{
    public override EStatisticFlags Flag => EStatisticFlags.SERVICE_B;

    protected override IAnalyticsService Service => Platform.Analytics.ServiceB;

    protected override string PurchaseKey => StatisticsEventsNames.ParamValue;

    protected override void OnCreate() => Service.Start(GameConstants.EventAnalyticsKey);

    protected override void ReportTotals(IReadOnlyDictionary<string, int> totals) =>
        Service.SetUserAttributes(totals.ToDictionary(total => total.Key, object (total) => total.Value));
}
