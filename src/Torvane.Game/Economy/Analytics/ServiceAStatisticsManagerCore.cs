/*
 * Sets its service up through a template rather than by a direct start: OnCreate instantiates the
 * template and hands it the key. Events then reach the service through the shared base class, and
 * profile totals through ReportTotals.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Services;
using Torvane.Game.GameData.Constants;

namespace Torvane.Game.Economy.Analytics;

/// <summary>Speaks to the outside service that keeps a user profile of numbers and buffers its events.</summary>
public sealed class ServiceAStatisticsManagerCore : StatisticsManagerCore<ServiceAStatisticsManagerCore>
{
    private const string TemplateSetting = "ServiceASetupTemplate";
    private const string DefaultTemplate = "Prefabs/Services/ServiceASetup";

    public override EStatisticFlags Flag => EStatisticFlags.SERVICE_A;

    protected override IAnalyticsService Service => Platform.Analytics.ServiceA;

    public override void SendEventsBuffer() => Service.Flush();

    protected override void OnCreate()
    {
        // A missing or empty setting falls back to the default path.
        var path = Platform.Settings[TemplateSetting] is { Length: > 0 } chosen ? chosen : DefaultTemplate;
        // A template without a ServiceASetup is still instantiated, but nothing is run.
        if (Assets.FindTemplate(path) is { } template)
            template.Instantiate(Owner).Get<ServiceASetup>()?.Run(GameConstants.ProfileAnalyticsKey);
        else
            Log.Warn($"Analytics service A is not set up: there is no template {path}.");
    }

    /// <summary>
    /// Each total is converted to double before it is boxed, so the service receives 7 as a double
    /// and not as an int.
    /// </summary>
    protected override void ReportTotals(IReadOnlyDictionary<string, int> totals) =>
        Service.SetUserAttributes(totals.ToDictionary(total => total.Key, object (total) => (double)total.Value));
}
