using Torvane.Engine.Audio;
using Torvane.Engine.Content;

namespace Torvane.Game.Frame.Audio;

/// <summary>Plays the interface's sounds one at a time: each cuts off the one before, and an unknown one is silence.</summary>
public sealed class AudioManager : SingletonGameObject<AudioManager>
{
    [Wired] private AudioSource m_audioSource = null!;
    [Wired] private List<SoundItem> m_audioClips = [];

    public IReadOnlyList<SoundItem> AudioClips => m_audioClips;

    public void Play(string name) => PlayFirst(item => item.Name == name);

    public void Play(Sound clip) => PlayFirst(item => item.Sound == clip);

    private void PlayFirst(Predicate<SoundItem> match)
    {
        m_audioSource.Sound = m_audioClips.Find(match)?.Sound;
        m_audioSource.Play();
    }
}
