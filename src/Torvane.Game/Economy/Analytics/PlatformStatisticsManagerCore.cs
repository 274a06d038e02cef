using Torvane.Engine.Services;

namespace Torvane.Game.Economy.Analytics;

/// <summary>Speaks to the platform's own service, which needs no key and knows the user by id alone.</summary>
public sealed class PlatformStatisticsManagerCore : StatisticsManagerCore<PlatformStatisticsManagerCore>
{
    public override EStatisticFlags Flag => EStatisticFlags.PLATFORM_ANALYTICS;

    protected override IAnalyticsService Service => Platform.Analytics.BuiltIn;

    public override void SendEventsBuffer() => Service.Flush();

    protected override void OnCreate() => Service.Start(apiKey: "");
}
