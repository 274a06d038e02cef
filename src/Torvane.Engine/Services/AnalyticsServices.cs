namespace Torvane.Engine.Services;

/// <summary>The collectors that a host connects the game to: two outside ones, and the platform's own.</summary>
public sealed record AnalyticsServices(IAnalyticsService ServiceA, IAnalyticsService ServiceB, IAnalyticsService BuiltIn);
