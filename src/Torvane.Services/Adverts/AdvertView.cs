using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;

namespace Torvane.Services.Adverts;

/// <summary>
/// A full-screen advert with a countdown. A rewarded one can be skipped until then, and ends by itself so that no earned
/// reward waits for a tap. An interstitial offers its close button when the countdown is over.
/// </summary>
public sealed class AdvertView : Component
{
    internal const string TemplatePath = "Prefabs/Services/Advert";

    /// <summary>Shown in turn, one an advert.</summary>
    [Wired] private List<SceneObject> m_spots = [];
    [Wired] private Label m_countdown = null!;
    [Wired] private Image m_progress = null!;
    [Wired] private Button m_skipButton = null!;
    [Wired] private Button m_closeButton = null!;

    /// <summary>Seconds to watch for a reward.</summary>
    [Wired] private float m_rewardedSeconds = 5;

    /// <summary>Seconds before an interstitial can be closed.</summary>
    [Wired] private float m_interstitialSeconds = 3;

    private Action<bool> m_onClosed = null!;
    private bool m_isRewarded;
    private float m_duration;
    private float m_elapsed;
    private int m_secondsShown = -1;

    /// <summary><paramref name="onClosed"/> hears whether the advert was watched to its end.</summary>
    internal static AdvertView Show(int number, bool isRewarded, Action<bool> onClosed)
    {
        var view = Assets.Template(TemplatePath).Require<AdvertView>().Instantiate();
        view.Owner.KeepAcrossScenes();
        view.Begin(number, isRewarded, onClosed);
        return view;
    }

    protected override void OnUpdate()
    {
        m_elapsed += Time.RealDelta;
        if (m_isRewarded && m_elapsed >= m_duration)
            Close(wasWatched: true);
        else
            ShowProgress();
    }

    private void Begin(int number, bool isRewarded, Action<bool> onClosed)
    {
        m_onClosed = onClosed;
        m_isRewarded = isRewarded;
        m_duration = isRewarded ? m_rewardedSeconds : m_interstitialSeconds;
        m_spots[number % m_spots.Count].Active = true;
        m_skipButton.Owner.Active = isRewarded;
        m_skipButton.Clicked = () => Close(wasWatched: false);
        m_closeButton.Clicked = () => Close(wasWatched: true);
        ShowProgress();
    }

    private void ShowProgress()
    {
        m_progress.Fill = Math.Min(m_elapsed / m_duration, 1);
        var secondsLeft = Math.Max((int)MathF.Ceiling(m_duration - m_elapsed), 0);
        if (secondsLeft == m_secondsShown)
            return;

        m_secondsShown = secondsLeft;
        var key = secondsLeft == 0 ? "AdvertOver" : m_isRewarded ? "AdvertRewardIn" : "AdvertBackIn";
        m_countdown.Text = string.Format(Platform.Translations.Translate(key), secondsLeft);
        m_closeButton.Owner.Active = secondsLeft == 0;
    }

    /// <summary>Gone before anyone hears of it, so that a listener can show the next advert at once.</summary>
    private void Close(bool wasWatched)
    {
        Owner.DestroyNow();
        m_onClosed(wasWatched);
    }
}
