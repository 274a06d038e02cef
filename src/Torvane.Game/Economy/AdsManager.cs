/*
 * Passes requests for banners, rewarded videos and interstitials to the platform's advert service,
 * and learns the outcome from the reports that the service raises. A show method stores its
 * callback and asks the platform; OnReported later logs the report, updates the state and runs or
 * drops the callback. One callback of each kind is held, so a newer request replaces the older
 * one. Reports arrive only while the component is enabled.
 */
using Torvane.Engine.Services;
using Torvane.Game.Frame;
using Torvane.Game.Utils;

namespace Torvane.Game.Economy;

/// <summary>The game's only door to adverts. When they appear is for the callers to decide.</summary>
public sealed class AdsManager : SingletonGameObject<AdsManager>
{
    /// <summary>
    /// Bookkeeping for GetInterstitialState alone; whether an advert may be shown is asked of the
    /// platform in IsInterstitialReady.
    /// </summary>
    private InterstitialState m_interstitialState;
    private Action? m_adsVideoCallback;
    private Action? m_adsInterstitialCallback;
    /// <summary>
    /// Set by the first BannerLoaded report and not cleared again, so a hidden banner can be shown
    /// without another load.
    /// </summary>
    private bool m_bannerLoaded;
    private bool m_bannerHideOnLoad;

    public enum InterstitialState
    {
        /// <summary>
        /// The starting state, and also the one after an interstitial failed to show.
        /// </summary>
        None,
        Loading,
        Loaded,
        Showing,
    }

    /// <summary>Whether the banner was last asked to show.</summary>
    public bool BannerShowed { get; private set; }

    /// <summary>
    /// With hideAutomatically the banner is hidden as soon as its load is reported, and then waits
    /// for ShowBanner. The flag of the latest call applies to every load report that follows.
    /// </summary>
    public void LoadBanner(BannerSize size, BannerPosition position, bool hideAutomatically)
    {
        Logger.Log("Trying to load a banner");
        Platform.Adverts.LoadBanner(size, position);
        m_bannerHideOnLoad = hideAutomatically;
    }

    /// <summary>Before a banner has loaded this does nothing, and is not remembered.</summary>
    public void ShowBanner()
    {
        Logger.Log("Trying to show a banner");
        if (!m_bannerLoaded)
        {
            Logger.Error("banner is not loaded still");
            return;
        }

        Platform.Adverts.ShowBanner();
        BannerShowed = true;
    }

    /// <summary>
    /// Has no check for a loaded banner, unlike ShowBanner: the request goes to the platform in
    /// either case.
    /// </summary>
    public void HideBanner()
    {
        Logger.Log("Trying to hide a banner");
        Platform.Adverts.HideBanner();
        BannerShowed = false;
    }

    public bool IsBannerLoaded() => m_bannerLoaded;

    /// <summary>The callback runs once if the video grants its reward, and otherwise never.</summary>
    public void ShowRewardedVideo(Action? callback)
    {
        // With no video available the new callback is neither run nor kept, and one stored earlier
        // stays in place.
        if (!Platform.Adverts.IsRewardedVideoAvailable)
            return;

        // Stored before the platform is asked, so that it is already there if the reward is
        // reported during the call.
        m_adsVideoCallback = callback;
        Platform.Adverts.ShowRewardedVideo();
    }

    /// <summary>The callback runs when the advert closes, or at once when none is ready. It must load the next one.</summary>
    public void ShowInterstitial(Action? callback)
    {
        // The caller must be able to go on without an advert, so a load is started for the next
        // time and the callback runs before this method returns. It is not stored on this path, as
        // no close report will follow.
        if (!IsInterstitialReady())
        {
            Logger.Error("********* Interstitial is not ready");
            ForceLoadInterstitial();
            callback.SafeInvoke();
            return;
        }

        m_adsInterstitialCallback = callback;
        Platform.Adverts.ShowInterstitial();
        m_interstitialState = InterstitialState.Showing;
    }

    /// <summary>
    /// Starts a load whatever the current state is; Loaded follows once the platform reports
    /// InterstitialReady.
    /// </summary>
    public void ForceLoadInterstitial()
    {
        Platform.Adverts.LoadInterstitial();
        m_interstitialState = InterstitialState.Loading;
    }

    public bool IsInterstitialReady() => Platform.Adverts.IsInterstitialReady;

    public InterstitialState GetInterstitialState() => m_interstitialState;

    protected override void OnEnable() => Platform.Adverts.Reported += OnReported;

    protected override void OnDisable() => Platform.Adverts.Reported -= OnReported;

    /// <summary>
    /// Names each event it accepts and throws for any other. OnReported calls this before it acts,
    /// so an event without an arm here would change no state and run no callback; a new event needs
    /// its arm first.
    /// </summary>
    private static string Trace(AdvertReport report) => report.Event switch
    {
        AdvertEvent.VideoOpened => "RewardedVideoAdOpenedEvent",
        AdvertEvent.VideoClosed => "RewardedVideoAdClosedEvent",
        AdvertEvent.VideoAvailabilityChanged => $"RewardedVideoAvailabilityChangedEvent {report.Detail}",
        AdvertEvent.VideoStarted => "RewardedVideoAdStartedEvent",
        AdvertEvent.VideoEnded => "RewardedVideoAdEndedEvent",
        AdvertEvent.VideoRewarded => $"RewardedVideoAdRewardedEvent {report.Detail}",
        AdvertEvent.VideoShowFailed => $"RewardedVideoAdShowFailedEvent {report.Detail}",
        AdvertEvent.InterstitialReady => "Interstitial Ad Ready Event",
        AdvertEvent.InterstitialLoadFailed => $"Interstitial Ad Load Failed Event - {report.Detail}",
        AdvertEvent.InterstitialShowSucceeded => "Interstitial Ad Show Succeeded Event",
        AdvertEvent.InterstitialShowFailed => $"Interstitial Ad Show Failed Event - {report.Detail}",
        AdvertEvent.InterstitialClicked => "Interstitial Ad Clicked Event",
        AdvertEvent.InterstitialOpened => "Interstitial Ad Opened Event",
        AdvertEvent.InterstitialClosed => "Interstitial Ad Closed Event",
        AdvertEvent.BannerLoaded => "Banner ad loaded event",
        AdvertEvent.BannerLoadFailed => $"Banner ad load failed event. Code:{report.ErrorCode} Description: {report.Detail}",
        AdvertEvent.BannerClicked => "Banner ad clicked event",
        AdvertEvent.BannerScreenPresented => "Banner ad screen presented event",
        AdvertEvent.BannerScreenDismissed => "Banner ad screen dismissedd event",
        AdvertEvent.BannerLeftApplication => "Banner Ad left event",
        _ => throw new ArgumentOutOfRangeException(nameof(report)),
    };

    /// <summary>
    /// Chooses between the error log and the ordinary one; what a failure does to callbacks and
    /// state is settled in OnReported.
    /// </summary>
    private static bool IsFailure(AdvertEvent advertEvent) =>
        advertEvent is AdvertEvent.VideoShowFailed or AdvertEvent.InterstitialLoadFailed or AdvertEvent.InterstitialShowFailed;

    private void OnReported(AdvertReport report)
    {
        var trace = $"********* {Trace(report)}";
        if (IsFailure(report.Event))
            Logger.Error(trace);
        else
            Logger.Log(trace);

        // Events without a case are only logged. VideoClosed is one of them, so the video callback
        // survives the close and the reward may be reported before or after it.
        switch (report.Event)
        {
            case AdvertEvent.VideoRewarded:
                // Taken first: the reward may start another video, or fail, and must not be paid again either way.
                (var reward, m_adsVideoCallback) = (m_adsVideoCallback, null);
                reward.SafeInvoke();
                break;
            case AdvertEvent.VideoShowFailed:
                // A video that did not show grants nothing, and dropping the callback keeps a
                // later report from paying for it.
                m_adsVideoCallback = null;
                break;
            case AdvertEvent.InterstitialReady:
                m_interstitialState = InterstitialState.Loaded;
                break;
            case AdvertEvent.InterstitialShowFailed:
                m_interstitialState = InterstitialState.None;
                break;
            case AdvertEvent.InterstitialClosed:
                m_adsInterstitialCallback.SafeInvoke();
                break;
            case AdvertEvent.BannerLoaded:
                m_bannerLoaded = true;
                // Hiding leaves m_bannerLoaded true, so a later ShowBanner passes its check.
                if (m_bannerHideOnLoad)
                    HideBanner();
                break;
        }
    }
}
