/*
 * Pictures the banner, rewarded and interstitial adverts, each a set number of seconds after it
 * starts. Show gets past the earlier adverts first, then starts the wanted one and plays on.
 */
using Torvane.Game.Economy;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class AdvertWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        new("advert-banner", game => Show(game, spot: 0, seconds: 0.5, ads => ads.ShowBanner())),
        new("advert-rewarded", game => Show(game, spot: 0, seconds: 1.7, ads => ads.ShowRewardedVideo(null))),
        new("advert-interstitial", game => Show(game, spot: 1, seconds: 0.7, ads => ads.ShowInterstitial(null))),
        new("advert-interstitial-over", game => Show(game, spot: 2, seconds: 3.5, ads => ads.ShowInterstitial(null))),
    ];

    private static void Show(HeadlessGame game, int spot, double seconds, Action<AdsManager> start)
    {
        game.PlayToFirstScreen();
        // With spot 2, two rewarded adverts are shown and skipped first, so the wanted one comes
        // third; with spot 0 it is the first.
        for (var i = 0; i < spot; i++)
        {
            AdsManager.Instance.ShowRewardedVideo(null);
            game.SkipAdvert();
        }

        start(AdsManager.Instance);
        game.Play(seconds);
    }
}
