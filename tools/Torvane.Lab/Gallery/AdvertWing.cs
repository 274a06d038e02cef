using Torvane.Game.Economy;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class AdvertWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        new("advert-rewarded", game => Show(game, ads => ads.ShowRewardedVideo(null))),
        new("advert-interstitial", game => Show(game, ads =>
        {
            ads.ShowRewardedVideo(null);
            game.WatchAdvert();
            ads.ShowInterstitial(null);
        })),
    ];

    private static void Show(HeadlessGame game, Action<AdsManager> start)
    {
        game.PlayToFirstScreen();
        start(AdsManager.Instance);
        game.Play(1.5);
    }
}
