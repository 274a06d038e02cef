using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;

namespace Torvane.Services.Adverts;

/// <summary>A full-screen advert. It closes by itself when its countdown ends; a rewarded one can be skipped before that.</summary>
public sealed class AdvertView : Component
{
    internal const string TemplatePath = "Prefabs/Services/Advert";

    /// <summary>Shown in turn, one an advert.</summary>
    [Wired] private List<SceneObject> m_spots = [];
    [Wired] private Label m_countdown = null!;
    [Wired] private Image m_progress = null!;
    [Wired] private Button m_skipButton = null!;
    [Wired] private float m_rewardedSeconds = 5;
    [Wired] private float m_interstitialSeconds = 3;

    private Action<bool> m_onClosed = null!;
    private string m_countdownFormat = "";
    private float m_duration;
    private float m_elapsed;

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
        m_elapsed += Time.Delta;
        if (m_elapsed >= m_duration)
            Close(wasWatched: true);
        else
            ShowProgress();
    }

    private void Begin(int number, bool isRewarded, Action<bool> onClosed)
    {
        m_onClosed = onClosed;
        m_duration = isRewarded ? m_rewardedSeconds : m_interstitialSeconds;
        m_countdownFormat = Platform.Translations.Translate(isRewarded ? "AdvertRewardIn" : "AdvertBackIn");
        m_spots[number % m_spots.Count].Active = true;
        m_skipButton.Owner.Active = isRewarded;
        m_skipButton.Clicked = () => Close(wasWatched: false);
        ShowProgress();
    }

    private void ShowProgress()
    {
        m_progress.Fill = m_elapsed / m_duration;
        m_countdown.Text = string.Format(m_countdownFormat, MathF.Ceiling(m_duration - m_elapsed));
    }

    /// <summary>Gone before anyone hears of it, so that a listener can show the next advert at once.</summary>
    private void Close(bool wasWatched)
    {
        Owner.DestroyNow();
        m_onClosed(wasWatched);
    }
}
