/*
 * Tells apart the advert kinds that ShowAdsEvent sends as its type.
 */
namespace Torvane.Game.Economy.Analytics;

public enum EAdType
{
    Reward = 0,
    Interstitial = 1,
}
