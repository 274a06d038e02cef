/*
 * Tells listeners of IAdverts.Reported, inside an AdvertReport, which step a video, an
 * interstitial or a banner has reached.
 */
namespace Torvane.Engine.Services;

public enum AdvertEvent
{
    /// <summary>
    /// Zero, so a default AdvertReport carries this value.
    /// </summary>
    VideoOpened,
    VideoClosed,
    VideoAvailabilityChanged,
    VideoStarted,
    VideoEnded,
    VideoRewarded,
    VideoShowFailed,
    InterstitialReady,
    InterstitialLoadFailed,
    InterstitialShowSucceeded,
    InterstitialShowFailed,
    InterstitialClicked,
    InterstitialOpened,
    InterstitialClosed,
    BannerLoaded,
    BannerLoadFailed,
    BannerClicked,
    BannerScreenPresented,
    BannerScreenDismissed,
    BannerLeftApplication,
}
