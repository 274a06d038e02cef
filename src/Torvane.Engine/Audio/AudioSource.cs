using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Engine.Audio;

/// <summary>Plays one sound at a time, until it ends or the source stops running.</summary>
public sealed class AudioSource : Component
{
    private const float LowestPitch = 0.1f;
    private const float HighestPitch = 4;

    private Voice? m_voice;
    private float m_detune = 1;
    private double m_endsAt;

    /// <summary>What the next <see cref="Play"/> starts.</summary>
    [Wired]
    public Sound? Sound { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Wired]
    public float Volume
    {
        get;
        set
        {
            field = value;
            m_voice?.Volume = value;
        }
    } = 1;

    /// <summary>The speed of play: 2 is an octave higher and half as long.</summary>
    [Wired]
    public float Pitch
    {
        get;
        set
        {
            field = value;
            Retune();
        }
    } = 1;

    /// <summary>Each play is detuned by up to this share either way, so that a repeated sound does not tire the ear.</summary>
    [Wired]
    public float PitchSpread { get; set; }

    /// <summary>Whether the next <see cref="Play"/> goes on until it is stopped.</summary>
    [Wired]
    public bool Loop { get; set; }

    /// <summary>Plays each time the source starts running, which is also how an animation clip can start it.</summary>
    [Wired]
    public bool PlayOnEnable { get; set; }

    /// <summary>A sound that does not loop is heard to its end, even when the source is switched off or destroyed.</summary>
    [Wired]
    public bool RingsOut { get; set; }

    /// <summary>Follows <see cref="Time.Real"/> and not the sound device, so a game runs the same with and without one.</summary>
    public bool IsPlaying => m_voice is not null && (m_voice.Loops || Time.Real < m_endsAt);

    private float Speed => Pitch * m_detune > LowestPitch ? MathF.Min(Pitch * m_detune, HighestPitch) : LowestPitch;

    /// <summary>Starts from the beginning, cutting off the sound before. A source that is switched off stays silent.</summary>
    public void Play()
    {
        Stop();

        // Not IsRunning: a neighbour's OnEnable may come before this source's own.
        if (Sound is null || !Enabled || IsDestroyed || !Owner.IsActiveInScene)
            return;

        m_detune = PitchSpread > 0 ? 1 + World.Current.CosmeticChance.Range(-PitchSpread, PitchSpread) : 1;
        m_voice = new Voice(Sound.Recording, Loop) { Volume = Volume, Pitch = Speed };
        m_endsAt = Time.Real + (Sound.Length / Speed);
        World.Current.Mixer.Start(Sound, m_voice);
    }

    public void Stop()
    {
        m_voice?.Release();
        m_voice = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && !IsPlaying)
            Play();
    }

    protected override void OnDisable()
    {
        if (RingsOut && m_voice is { Loops: false })
            m_voice = null;
        else
            Stop();
    }

    private void Retune()
    {
        if (m_voice is null)
            return;

        m_endsAt = Time.Real + ((m_endsAt - Time.Real) * m_voice.Pitch / Speed);
        m_voice.Pitch = Speed;
    }
}
