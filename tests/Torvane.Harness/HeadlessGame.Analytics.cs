/*
 * Gives tests a view of the analytics the game writes to disk, and a way to make its back ends
 * fail. Reading turns a back-end flag into a file name, then a path under the data folder, then
 * one parsed event per line. Breaking works on the running world instead, by providing a new set
 * of services in place of the current one.
 */
using Torvane.Engine.Services;
using Torvane.Game.Economy.Analytics;
using Torvane.Services.Analytics;

namespace Torvane.Harness;

public partial class HeadlessGame
{
    /// <summary>
    /// Only builds the path; the file need not exist, which AnalyticsEvents reads as no events.
    /// </summary>
    public string AnalyticsFile(EStatisticFlags backEnd) =>
        Path.Combine(DataFolder, LocalAnalyticsService.FolderName, AnalyticsFileName(backEnd));

    /// <summary>What one back end has written over all launches, oldest first.</summary>
    public List<AnalyticsEvent> AnalyticsEvents(EStatisticFlags backEnd = EStatisticFlags.SERVICE_A) =>
        File.Exists(AnalyticsFile(backEnd)) ? [.. File.ReadLines(AnalyticsFile(backEnd)).Select(AnalyticsEvent.Parse)] : [];

    /// <summary>Makes every call to the chosen services throw, until the next launch.</summary>
    public void BreakAnalytics(EStatisticFlags backEnds)
    {
        var services = World.Service<AnalyticsServices>();
        World.Provide(new AnalyticsServices(
            Choose(EStatisticFlags.SERVICE_A, services.ServiceA),
            Choose(EStatisticFlags.SERVICE_B, services.ServiceB),
            Choose(EStatisticFlags.PLATFORM_ANALYTICS, services.BuiltIn)));

        // Flags may be combined: SERVICE_A | SERVICE_B breaks those two, while the built-in
        // service keeps its current instance.
        IAnalyticsService Choose(EStatisticFlags backEnd, IAnalyticsService current) =>
            backEnds.HasFlag(backEnd) ? new BrokenAnalytics() : current;
    }

    /// <summary>
    /// Takes a single flag, since each back end has its own file; a combination matches no arm and
    /// throws.
    /// </summary>
    private static string AnalyticsFileName(EStatisticFlags backEnd) => backEnd switch
    {
        EStatisticFlags.SERVICE_A => LocalAnalyticsService.ServiceAFileName,
        EStatisticFlags.SERVICE_B => LocalAnalyticsService.ServiceBFileName,
        EStatisticFlags.PLATFORM_ANALYTICS => LocalAnalyticsService.BuiltInFileName,
        _ => throw new ArgumentException($"{backEnd} is not one back end.", nameof(backEnd)),
    };

    /// <summary>
    /// Throws straight from the call, so the exception reaches whichever code made it.
    /// </summary>
    private sealed class BrokenAnalytics : IAnalyticsService
    {
        public void Start(string apiKey) => Fail();

        public void Track(string eventName, IReadOnlyDictionary<string, object>? parameters) => Fail();

        public void SetUserId(string userId) => Fail();

        public void SetUserAttributes(IReadOnlyDictionary<string, object> attributes) => Fail();

        public void Flush() => Fail();

        private static void Fail() => throw new InvalidOperationException("The analytics service is broken.");
    }
}
