/*
 * Checks when adverts cover the game, when they call back and when the banner shows. Tests pass
 * Pay as the callback, so m_paid counts the payments; the advert's fate is set through m_game, by
 * watching, skipping or making the supply fail.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Economy;
using Torvane.Game.UI;
using static Torvane.Game.Economy.AdsManager;

namespace Torvane.Tests.Game.Economy;

public sealed class AdsManagerTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();
    private int m_paid;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_rewarded_advert_covers_the_game_and_pays_once_at_its_end()
    {
        AdsManager.Instance.ShowRewardedVideo(Pay);
        // The second request arrives while the first is still pending and must not add another
        // payment.
        AdsManager.Instance.ShowRewardedVideo(Pay);
        m_game.Play(2);
        Assert.False(m_game.CanTap("Settings"));
        Assert.Equal(0, m_paid);

        m_game.WatchAdvert();
        // The extra ten seconds would expose a payment that arrives late.
        m_game.Play(10);
        Assert.Equal(1, m_paid);
    }

    [Theory]
    [InlineData("skipped")]
    [InlineData("unavailable")]
    [InlineData("failing")]
    public void An_advert_that_is_not_watched_never_pays_not_even_with_the_next(string fate)
    {
        (m_game.Adverts.IsOutOfStock, m_game.Adverts.FailsToShow) = (fate == "unavailable", fate == "failing");
        AdsManager.Instance.ShowRewardedVideo(Pay);
        m_game.Play(4);
        if (fate == "skipped")
            m_game.SkipAdvert();

        m_game.Play(10);
        (m_game.Adverts.IsOutOfStock, m_game.Adverts.FailsToShow) = (false, false);
        // The next advert has no callback of its own, so a payment here could come only from a Pay
        // left over from the failed one.
        AdsManager.Instance.ShowRewardedVideo(null);
        m_game.WatchAdvert();

        Assert.Equal(0, m_paid);
    }

    [Fact]
    public void An_interstitial_calls_back_when_it_closes_or_at_once_when_none_is_ready()
    {
        var ads = AdsManager.Instance;
        ads.ShowInterstitial(Pay);
        Assert.Equal((0, InterstitialState.Showing), (m_paid, ads.GetInterstitialState()));

        Assert.False(m_game.CanTap("Close") || m_game.CanTap("Skip"));
        m_game.Play(10);
        Assert.Equal(0, m_paid);

        m_game.WatchAdvert();
        // Closing the first advert made the count 1. The next is not ready yet, so its callback
        // runs at once and makes it 2.
        ads.ShowInterstitial(Pay);
        Assert.Equal((2, InterstitialState.Loading), (m_paid, ads.GetInterstitialState()));

        m_game.Frame();
        Assert.Equal(InterstitialState.Loaded, ads.GetInterstitialState());
    }

    /// <summary>
    /// Out of stock, the callback still runs once and loading goes on; failing to show, no callback
    /// comes and the state returns to None. Neither may leave an advert on screen.
    /// </summary>
    [Theory]
    [InlineData(false, InterstitialState.Loading, 1)]
    [InlineData(true, InterstitialState.None, 0)]
    public void A_failed_interstitial_never_leaves_taps_blocked(bool failsToShow, InterstitialState state, int callbacks)
    {
        (m_game.Adverts.IsOutOfStock, m_game.Adverts.FailsToShow) = (!failsToShow, failsToShow);
        AdsManager.Instance.ShowInterstitial(Pay);
        m_game.Play(1);

        Assert.Equal((state, callbacks, false), (AdsManager.Instance.GetInterstitialState(), m_paid, m_game.IsAdvertShowing));
    }

    [Fact]
    public void The_countdown_stops_in_the_background_but_not_with_game_time()
    {
        // Game time stays frozen for the whole test, so the advert can finish only if its
        // countdown ignores the scale.
        Time.Scale = 0;
        AdsManager.Instance.ShowRewardedVideo(Pay);
        m_game.World.SetPaused(true);
        m_game.Play(10);
        Assert.Equal(0, m_paid);

        m_game.World.SetPaused(false);
        m_game.WatchAdvert();
        Assert.Equal(1, m_paid);
    }

    [Theory]
    [InlineData(EGameScreen.EverboutStartMenu, true)]
    [InlineData(EGameScreen.BattleMenu, true)]
    [InlineData(EGameScreen.InAppStore, false)]
    public void The_banner_shows_on_the_hub_and_in_a_fight_only(EGameScreen screen, bool shows)
    {
        // Raises the event directly, so the banner's reaction is tested without opening the screen
        // itself.
        UIScreen.ScreenChanged!(screen);

        Assert.Equal(shows, Scene.Find("AdvertBanner") is not null);
    }

    private void Pay() => m_paid++;
}
