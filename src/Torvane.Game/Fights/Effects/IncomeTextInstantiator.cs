/*
 * Fetches its label and rectangle when enabled, then drives rise, fade and removal from frame
 * time; disabling it destroys it too.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;

namespace Torvane.Game.Fights.Effects;

/// <summary>A text that floats up, fades and removes itself.</summary>
public sealed class IncomeTextInstantiator : Component
{
    /// <summary>Canvas units a second.</summary>
    [Wired] private float m_speed = 100;

    /// <summary>Seconds until it has faded.</summary>
    [Wired] private float m_lifeTime = 1;

    private Label m_text = null!;
    private UiRect m_rectTransform = null!;
    private float m_timer;

    /// <summary>
    /// Call only after OnEnable has run, as m_text is null until then.
    /// </summary>
    public void Init(string text) => m_text.Text = text;

    protected override void OnEnable() => (m_rectTransform, m_text) = (Owner.Rect, Owner.Require<Label>());

    protected override void OnDisable() => Owner.Destroy();

    protected override void OnUpdate()
    {
        m_timer += Time.Delta;
        if (m_timer > m_lifeTime)
            Owner.Destroy();

        m_rectTransform.AnchoredPosition += new Vector2(0, Time.Delta * m_speed);
        // At the default lifetime of 1, a timer of 0.25 gives 0.75; the last frame overshoots, so
        // 1.02 clamps to 0.
        m_text.Alpha = Math.Clamp(1 - m_timer / m_lifeTime, 0, 1);
    }
}
