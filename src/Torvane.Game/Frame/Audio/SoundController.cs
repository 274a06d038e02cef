/*
 * Starts a randomly picked clip at a random pitch whenever the component is enabled, then lets the
 * battle events drive its volume. A battle's start fades it to silence and its end brings it back
 * to the volume the source had on enabling. Both go through StartFade, which keeps a single fade
 * routine at work.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Frame.Audio;

/// <summary>The background sound, which makes way while a fight runs.</summary>
public sealed class SoundController : Component, IValidated
{
    /// <summary>One of these is picked at each activation.</summary>
    [Wired] public List<Sound> RandomClips { get; private set; } = [];

    [Wired] public float MinPitch { get; private set; } = 1;
    [Wired] public float MaxPitch { get; private set; } = 1;

    /// <summary>Seconds it takes to come back after a fight.</summary>
    [Wired] private float m_fadeInTime = 1;

    /// <summary>Seconds it takes to die away when a fight starts.</summary>
    [Wired] private float m_fadeOutTime = 1;

    private AudioSource m_audioSource = null!;
    private GameSettingsData m_gameSettingsData = null!;
    private float m_startVolume;
    private Routine? m_fade;

    /// <summary>
    /// PlayRandomClip picks from this list without checking it, so an empty one is reported here.
    /// </summary>
    IEnumerable<string> IValidated.FindProblems() => RandomClips.Count > 0 ? [] : [$"{nameof(RandomClips)} needs a clip."];

    protected override void OnEnable()
    {
        m_audioSource = Owner.Require<AudioSource>();
        m_startVolume = m_audioSource.Volume;
        m_gameSettingsData = MainManager.CurrentProfile.GameSettingsData;
        PlayRandomClip();

        Battle.BattleStartedAction += FadeOut;
        Battle.BattleOverAction += FadeIn;
    }

    protected override void OnDisable()
    {
        // The subscriptions pair with those in OnEnable; left in place, they would call a disabled
        // component and double up at the next enabling.
        Battle.BattleStartedAction -= FadeOut;
        Battle.BattleOverAction -= FadeIn;
    }

    private void PlayRandomClip()
    {
        m_audioSource.Sound = Chance.CosmeticPick(RandomClips);
        m_audioSource.Pitch = Chance.CosmeticRange(MinPitch, MaxPitch);
        m_audioSource.Play();
    }

    private void FadeOut() => StartFade(m_startVolume, 0, m_fadeOutTime);

    /// <summary>
    /// The event's signature demands the argument, but the sound returns whoever won.
    /// </summary>
    private void FadeIn(bool allyWinner) => StartFade(0, m_startVolume, m_fadeInTime);

    private void StartFade(float from, float to, float duration)
    {
        // Two fades running together would both write the volume in each frame, so the older one
        // ends first.
        m_fade?.Stop();
        m_fade = StartRoutine(ChangeVolume(from, to, duration));
    }

    private IEnumerator<Wait> ChangeVolume(float from, float to, float duration)
    {
        var elapsed = 0f;
        // With a duration of 1 and frames of 0.25 the fade is written at 0, 0.25, 0.5 and 0.75. A
        // duration of zero skips the loop, and with it the division.
        while (elapsed < duration)
        {
            SetVolume(float.Lerp(from, to, elapsed / duration));
            elapsed += Time.Delta;
            yield return Wait.NextFrame;
        }

        // The loop stops short of the target, so the exact end value is set here.
        SetVolume(to);
    }

    private void SetVolume(float volume)
    {
        // With either setting off the fade still runs its time but leaves the volume alone. The
        // settings are read at each step, so a change counts in mid-fade.
        if (m_gameSettingsData is { Sound: true, Music: true })
            m_audioSource.Volume = volume;
    }
}
