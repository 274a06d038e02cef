/*
 * FadeIn and FadeOut run the same routine in opposite directions: it moves the cover's alpha frame
 * by frame, then calls back.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Frame;

/// <summary>Fades a full-screen cover in or out.</summary>
public sealed class Fader : Component
{
    [Wired] private Image m_fadeImg = null!;

    /// <summary>Seconds one fade takes.</summary>
    [Wired] private float m_fadeTime = 0.5f;

    /// <summary>Closes the cover over the scene.</summary>
    public void FadeIn(Action? onFinished) => StartRoutine(Fade(0, 1, m_fadeTime, onFinished));

    /// <summary>Clears the cover.</summary>
    public void FadeOut(Action? onFinished) => StartRoutine(Fade(1, 0, m_fadeTime, onFinished));

    public IEnumerator<Wait> Fade(float aFrom, float aTo, float duration, Action? onFinished)
    {
        // A duration of zero or less skips the loop, and so the division, and goes straight to the
        // end value.
        for (var elapsed = 0f; elapsed <= duration && duration > 0;)
        {
            elapsed += Time.Delta;
            m_fadeImg.Alpha = aFrom + elapsed / duration * (aTo - aFrom);
            yield return Wait.NextFrame;
        }

        // The last step can overshoot: at 0.5 seconds and frames of 0.2 it reaches 0.6 / 0.5 =
        // 1.2. The exact value is set before the callback runs.
        m_fadeImg.Alpha = aTo;
        onFinished.SafeInvoke();
    }
}
