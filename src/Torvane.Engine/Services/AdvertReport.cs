namespace Torvane.Engine.Services;

/// <summary>Something that happened to an advert. <paramref name="Detail"/> names the reward, or describes the failure.</summary>
public readonly record struct AdvertReport(AdvertEvent Event, string Detail = "", int ErrorCode = 0);
