/*
 * Writes a game's number and picks one of three sprites from two flags, afresh on each call to
 * Setup.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.Betting;

/// <summary>One game in the strip at the foot of the tournament screen.</summary>
public sealed class CheckBetCellMode1 : Component
{
    [Wired] private Label m_counter = null!;
    [Wired] private Image m_image = null!;
    [Wired] private Sprite m_notReceivedSprite = null!;
    [Wired] private Sprite m_wonSprite = null!;
    [Wired] private Sprite m_defeateSprite = null!;

    public void Setup(int counter, bool isReceived, bool isWon)
    {
        m_counter.Text = $"{counter}";
        // The first flag wins: with isReceived false, even isWon true gives m_notReceivedSprite.
        m_image.Sprite = !isReceived ? m_notReceivedSprite : isWon ? m_wonSprite : m_defeateSprite;
    }
}
