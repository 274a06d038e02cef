namespace Torvane.Engine.Services;

/// <summary>The names under which a provider is asked for each kind of advert.</summary>
public static class AdvertUnits
{
    public const string RewardedVideo = "rewardedvideo";
    public const string Interstitial = "interstitial";
    public const string Banner = "banner";
}
