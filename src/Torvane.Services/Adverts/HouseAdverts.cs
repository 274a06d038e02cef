/*
 * Answers each load or show request with an AdvertReport raised through Reported, and lets one
 * full-screen AdvertView live at a time. Load results, and the opening or failure of a show, go
 * through Later and arrive a frame after the call; closing is reported straight from the view's
 * callback. Start has to supply the units first, because Serves refuses a unit that is not in the
 * list. An interstitial needs a successful load before each show, while a rewarded video needs
 * only a served unit.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Timing;

namespace Torvane.Services.Adverts;

/// <summary>Adverts for the scrapyard's own businesses, drawn in the window.</summary>
public sealed class HouseAdverts : IAdverts
{
    private const string BannerPath = "Prefabs/Services/AdvertBanner";
    private const string Unavailable = "No advert is available.";

    private IReadOnlyList<string> m_units = [];
    private SceneObject? m_banner;
    private AdvertView? m_view;
    private bool m_isInterstitialLoaded;
    /// <summary>
    /// Shared by both full-screen kinds and reduced modulo the number of spots by AdvertView: with
    /// 3 spots, the fourth advert has number 3 and shows spot 0 again.
    /// </summary>
    private int m_shownCount;

    public event Action<AdvertReport>? Reported;

    /// <summary>While set, every load fails and no full-screen advert is available.</summary>
    public bool IsOutOfStock { get; set; }

    /// <summary>While set, a full-screen advert fails as it is about to show.</summary>
    public bool FailsToShow { get; set; }

    public bool IsRewardedVideoAvailable => Serves(AdvertUnits.RewardedVideo) && !m_view.IsAlive();

    /// <summary>
    /// Stock is checked again here because it may run out after the load succeeded.
    /// </summary>
    public bool IsInterstitialReady => m_isInterstitialLoaded && !IsOutOfStock && !m_view.IsAlive();

    public void Start(string appKey, IReadOnlyList<string> units) => m_units = units;

    public void CheckIntegration()
    {
        foreach (var path in (string[])[BannerPath, AdvertView.TemplatePath])
        {
            if (Assets.FindTemplate(path) is null)
                Log.Error($"{path}.yaml: the house adverts need this template.");
        }
    }

    /// <summary>
    /// Reaches only a view that is alive now; the pause is not remembered for an advert shown
    /// later.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (m_view.IsAlive())
            m_view.Enabled = !paused;
    }

    public void LoadBanner(BannerSize size, BannerPosition position) => Later(() =>
    {
        if (!Serves(AdvertUnits.Banner))
        {
            Report(AdvertEvent.BannerLoadFailed, Unavailable);
            return;
        }

        // Instantiated by the first successful load and reused by later ones; until then
        // ShowBanner and HideBanner do nothing.
        m_banner ??= Assets.Template(BannerPath).Instantiate();
        m_banner.KeepAcrossScenes();
        ShowBanner();
        Report(AdvertEvent.BannerLoaded);
    });

    public void ShowBanner() => m_banner?.Active = true;

    public void HideBanner() => m_banner?.Active = false;

    public void ShowRewardedVideo()
    {
        if (FailsToShow || !IsRewardedVideoAvailable)
        {
            Later(() => Report(AdvertEvent.VideoShowFailed, Unavailable));
            return;
        }

        // The view exists before this method returns, so a second call in the same frame already
        // finds the video unavailable.
        m_view = AdvertView.Show(m_shownCount++, isRewarded: true, OnVideoClosed);
        Later(() => Report(AdvertEvent.VideoOpened));
        Later(() => Report(AdvertEvent.VideoStarted));
    }

    public void LoadInterstitial() => Later(() =>
    {
        m_isInterstitialLoaded = Serves(AdvertUnits.Interstitial);
        Report(m_isInterstitialLoaded ? new(AdvertEvent.InterstitialReady) : new(AdvertEvent.InterstitialLoadFailed, Unavailable));
    });

    public void ShowInterstitial()
    {
        if (FailsToShow || !IsInterstitialReady)
        {
            Later(() => Report(AdvertEvent.InterstitialShowFailed, Unavailable));
            return;
        }

        // One load pays for one show. The failing branch above returns earlier, so a failed show
        // leaves the loaded interstitial in place.
        m_isInterstitialLoaded = false;
        m_view = AdvertView.Show(m_shownCount++, isRewarded: false, _ => Report(AdvertEvent.InterstitialClosed));
        Later(() => Report(AdvertEvent.InterstitialOpened));
        Later(() => Report(AdvertEvent.InterstitialShowSucceeded));
    }

    private static void Later(Action answer)
    {
        Answer().Forget();

        async Task Answer()
        {
            await Delay.NextFrame();
            answer();
        }
    }

    private bool Serves(string unit) => !IsOutOfStock && m_units.Contains(unit);

    private void OnVideoClosed(bool wasWatched)
    {
        // A skipped video reports only VideoClosed; a watched one reports VideoEnded,
        // VideoRewarded and VideoClosed, in that order.
        if (wasWatched)
        {
            Report(AdvertEvent.VideoEnded);
            Report(AdvertEvent.VideoRewarded, "Reward");
        }

        Report(AdvertEvent.VideoClosed);
    }

    private void Report(AdvertEvent happening, string detail = "") => Report(new AdvertReport(happening, detail));

    private void Report(AdvertReport report) => Reported?.Invoke(report);
}
