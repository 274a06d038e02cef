using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Frame;

/// <summary>Shows the splash for a moment, then loads the main scene behind the cover.</summary>
public sealed class NextSceneLoader : Component
{
    public const string MainScene = "Main";

    private const float SplashSeconds = 2;
    private const int OrderAboveCover = 9;

    [Wired] private Fader m_fader = null!;

    /// <summary>The caption, which stays readable while the main scene loads.</summary>
    [Wired] private Canvas m_textCanvas = null!;

    public void LoadScene2() =>
        m_fader.FadeOut(() => StartRoutine(CommonCoroutines.WaitSecs(SplashSeconds, () => m_fader.FadeIn(LoadMainScene))));

    protected override void OnFirstFrame() => LoadScene2();

    private void LoadMainScene()
    {
        m_textCanvas.Order = OrderAboveCover;
        Scene.Load(MainScene);
    }
}
