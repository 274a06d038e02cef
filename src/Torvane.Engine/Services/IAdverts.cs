namespace Torvane.Engine.Services;

/// <summary>A provider of adverts. It answers through <see cref="Reported"/>, on the main thread and never within a call.</summary>
public interface IAdverts
{
    event Action<AdvertReport>? Reported;

    bool IsRewardedVideoAvailable { get; }

    bool IsInterstitialReady { get; }

    /// <summary>Only the kinds of advert named in <paramref name="units"/> are served.</summary>
    void Start(string appKey, IReadOnlyList<string> units);

    /// <summary>Logs what is wrong with the set-up, if anything.</summary>
    void CheckIntegration();

    void SetPaused(bool paused);

    /// <summary>A banner shows as soon as it has loaded.</summary>
    void LoadBanner(BannerSize size, BannerPosition position);

    void ShowBanner();

    void HideBanner();

    void ShowRewardedVideo();

    void LoadInterstitial();

    void ShowInterstitial();
}
