/*
 * Gives the hub one type through which to call any back end. The bodies are empty so that a back
 * end overrides only what its service supports, while Flag and ManagerInFlags settle whether a
 * call is meant for it.
 */
using Torvane.Engine.Scenes;

namespace Torvane.Game.Economy.Analytics;

/// <summary>An analytics back end as the hub sees it. It ignores whatever it does not override.</summary>
public abstract class StatisticsManagerCoreBase : Component
{
    /// <summary>
    /// NONE matches no selection, not even ALL, so a back end must override this to receive calls
    /// from the hub.
    /// </summary>
    public virtual EStatisticFlags Flag => EStatisticFlags.NONE;

    public virtual void SetupAllEventListners() { }

    public virtual void RemoveAllEventListners() { }

    public virtual void TrackAppLaunch(bool firstAppLaunch) { }

    public virtual void TrackAppClose() { }

    public virtual void TrackEvent(string eventName, object? info) { }

    public virtual void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? info) { }

    public virtual void TrackScreen(string screenName) { }

    public virtual void TrackPayment(string transactionId, string productId, string price, string currencyISOCode) { }

    public virtual void TrackInAppPurchase(string productId, int amount, float price, string currency) { }

    public virtual void TrackTutorialStart() { }

    public virtual void TrackTutorialStep(int step) { }

    public virtual void TrackTutorialFinish() { }

    public virtual void TrackProfileChanges(int totalBuildings, int totalUpgrades, int totalGamesPlayed, int totalGamesWins) { }

    public virtual void SendEventsBuffer() { }

    /// <summary>
    /// One shared bit is enough: flags of 3 select SERVICE_A (1) and SERVICE_B (2), but not
    /// PLATFORM_ANALYTICS (4).
    /// </summary>
    public virtual bool ManagerInFlags(EStatisticFlags flags) => (flags & Flag) != 0;
}
