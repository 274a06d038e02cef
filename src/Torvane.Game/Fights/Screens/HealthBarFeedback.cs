using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;

namespace Torvane.Game.Fights.Screens;

/// <summary>Makes a hit readable on a health bar: the bar bumps, and what it lost melts away behind the fill.</summary>
public sealed class HealthBarFeedback : Component
{
    private const string HitTrigger = "Hit";

    [Wired] private Image m_fill = null!;
    [Wired] private Image m_trail = null!;
    [Wired] private Animator m_animator = null!;

    /// <summary>The share of the bar that the trail loses in a second.</summary>
    [Wired] private float m_trailSpeed = 0.6f;

    private float m_lastFill;

    protected override void OnLateUpdate()
    {
        if (m_fill.Fill < m_lastFill)
            m_animator.SetTrigger(HitTrigger);

        m_lastFill = m_fill.Fill;
        m_trail.Fill = Math.Max(m_lastFill, m_trail.Fill - m_trailSpeed * Time.Delta);
    }
}
