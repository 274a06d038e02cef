using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;

namespace Torvane.Game.UI;

// What the overlay shows, and its fade.
public sealed partial class UILoadingIndicatorFactory : Component
{
    private const float AlphaPerSecond = 3;
    private const float OpaqueEnough = 0.99f;
    private const float ClearEnough = 0.01f;

    [Wired] private Image fadeTexture = null!;
    [Wired] private Image rotatedTexture = null!;
    [Wired] private Label descriptionText = null!;

    /// <summary>The overlay is drawn, and catches taps, only while this camera's object is active.</summary>
    [Wired] private Camera mCamera = null!;

    /// <summary>The background's alpha as a share of the overlay's.</summary>
    [Wired] private float backgroundAlphaMiltiplayer = 0.5f;

    private bool isHidden = true;
    private float currentAlpha;
    private float targetAlpha;
    private Routine? m_fade;

    public bool IsHidden_ { get => isHidden; set => isHidden = value; }

    public bool IsFaded_ { get; set; } = true;

    public string? Description_ { get; set; }

    private static Color fadeColor => Color.Black with { A = 0.5f };

    private static Color fadeDarkColor => Color.Black with { A = 0.9f };

    public void Show_(bool fade, bool animated, string? description, bool isDarkFade)
    {
        if (!isHidden && IsFaded_ == fade && description == Description_)
            return;

        isHidden = false;
        if (fade)
            FadeIn_(animated, isDarkFade);
        else
            FadeOut_();

        UpdateDescription_(description);
    }

    public void Hide_()
    {
        isHidden = true;
        FadeOut_();
    }

    public void FadeIn_(bool animated, bool isDarkFade)
    {
        IsFaded_ = true;
        if (animated)
        {
            SetupAnimationProcess(isShow: true);
            return;
        }

        // A fade-out that is still running would wipe these colours again.
        m_fade?.Stop();
        mCamera.Owner.Active = true;
        fadeTexture.Color = isDarkFade ? fadeDarkColor : fadeColor;
        rotatedTexture.Color = Color.White;
        descriptionText.Alpha = 1;
    }

    public void FadeOut_()
    {
        IsFaded_ = false;
        SetupAnimationProcess(isShow: false);
    }

    public void UpdateDescription_(string? description)
    {
        Description_ = description;
        descriptionText.Text = description ?? "";
        descriptionText.Owner.Active = !string.IsNullOrEmpty(description);
    }

    public void SetupAnimationProcess(bool isShow)
    {
        targetAlpha = isShow ? 1 : 0;
        mCamera.Owner.Active = isShow;
        if (m_fade is not { IsRunning: true })
            m_fade = StartRoutine(AnimationProcess());
    }

    /// <summary>The alpha overshoots its target by a step or two, and is not clamped.</summary>
    public IEnumerator<Wait> AnimationProcess()
    {
        // Remembers which target was reached, so that a turn during the last step is still followed.
        float? reached = null;
        while (reached != targetAlpha)
        {
            var isRising = targetAlpha > 0;
            var isComplete = isRising ? currentAlpha >= OpaqueEnough : currentAlpha <= ClearEnough;
            reached = isComplete ? targetAlpha : null;
            currentAlpha += (isRising ? AlphaPerSecond : -AlphaPerSecond) * Time.Delta;
            SetupImagesColor();
            yield return Wait.NextFrame;
        }
    }

    public void SetupImagesColor()
    {
        fadeTexture.Alpha = currentAlpha * backgroundAlphaMiltiplayer;
        rotatedTexture.Alpha = currentAlpha;
        descriptionText.Alpha = currentAlpha;
    }
}
