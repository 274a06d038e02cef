namespace Torvane.Engine.Services;

/// <summary>One collector of analytics events. Values are numbers, texts or enum members. Any call may throw.</summary>
public interface IAnalyticsService
{
    /// <summary>Switches the service on. The key is a secret, and empty for a service that needs none.</summary>
    void Start(string apiKey);

    /// <summary>Reports an event. A plain one has null for its parameters.</summary>
    void Track(string eventName, IReadOnlyDictionary<string, object>? parameters);

    void SetUserId(string userId);

    /// <summary>Replaces what the service knows about the user.</summary>
    void SetUserAttributes(IReadOnlyDictionary<string, object> attributes);

    /// <summary>Sends at once whatever the service is holding back.</summary>
    void Flush();
}
