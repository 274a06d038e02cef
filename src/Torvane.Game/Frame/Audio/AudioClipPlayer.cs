using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Frame.Audio;

/// <summary>Plays one of the <see cref="AudioManager"/>'s sounds.</summary>
public abstract class AudioClipPlayer : Component
{
    /// <summary>The sound's name in the manager's list.</summary>
    [Wired] private string m_name = "";

    public void Play() => AudioManager.Instance.Play(m_name);
}
