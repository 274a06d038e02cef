using Torvane.Engine.UI;

namespace Torvane.Game.Frame.Audio;

/// <summary>Sounds when the button or toggle on its object is tapped.</summary>
public sealed class ButtonAudioPlayer : AudioClipPlayer
{
    private Pressable? m_button;

    protected override void OnEnable()
    {
        m_button = Owner.Require<Pressable>();
        m_button.Tapped += Play;
    }

    protected override void OnDisable() => m_button?.Tapped -= Play;
}
