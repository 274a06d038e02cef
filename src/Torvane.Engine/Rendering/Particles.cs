using Torvane.Engine.Content;
using Torvane.Engine.Timing;

namespace Torvane.Engine.Rendering;

/// <summary>
/// Emits and draws small sprites. Lengths are in its object's units, so an effect scales and mirrors with it; times are
/// seconds of game time and angles degrees. This file: what a designer sets and a script asks.
/// </summary>
public sealed partial class Particles : SortedDrawable, IValidated
{
    /// <summary>Each particle shows one of these, centred.</summary>
    [Wired] public Sprite[] Sprites { get; private set; } = [];

    [Wired] public bool PlaysOnEnable { get; set; } = true;

    [Wired] public float Delay { get; set; }

    /// <summary>How long it emits, or how long one round of a loop takes.</summary>
    [Wired] public float Duration { get; private set; } = 1;

    [Wired] public bool Loops { get; set; }

    /// <summary>A loop starts as if it had been playing for a lifetime.</summary>
    [Wired] public bool Prewarm { get; set; }

    /// <summary>Particles a second.</summary>
    [Wired] public float Rate { get; set; }

    /// <summary>Particles for each world unit that the object moves.</summary>
    [Wired] public float RateByDistance { get; set; }

    /// <summary>How many appear at once, by time in the round.</summary>
    [Wired] public Dictionary<float, int>? Bursts { get; private set; }

    /// <summary>No more are emitted while this many live.</summary>
    [Wired] public int Limit { get; set; } = 300;

    /// <summary>The size of the box in which they appear.</summary>
    [Wired] public Vector2 Area { get; set; }

    /// <summary>The radius of the circle in which they appear.</summary>
    [Wired] public float Radius { get; set; }

    /// <summary>They move with the object instead of staying behind in the world.</summary>
    [Wired] public bool Local { get; private set; }

    [Wired] public Interval Lifetime { get; set; } = new(1, 1);

    [Wired] public Interval Speed { get; set; }

    /// <summary>Where they fly; 0 is along the object's x axis and 90 is up.</summary>
    [Wired] public float Direction { get; set; } = 90;

    /// <summary>The whole width of the fan around <see cref="Direction"/>.</summary>
    [Wired] public float Spread { get; set; } = 360;

    /// <summary>The length of the sprite's longer side.</summary>
    [Wired] public Interval Size { get; set; } = new(1, 1);

    [Wired] public Interval Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    [Wired] public Interval Spin { get; set; }

    /// <summary>The sprite's x axis points where the particle flies.</summary>
    [Wired] public bool AlignToVelocity { get; set; }

    /// <summary>Acceleration down the screen, however the object is turned; smoke takes a negative one.</summary>
    [Wired] public float Gravity { get; set; }

    /// <summary>Speed falls to about a third in 1 / drag seconds.</summary>
    [Wired] public float Drag { get; set; }

    /// <summary>Factors of the size, evenly spaced from birth to end.</summary>
    [Wired] public float[]? SizeOverLife { get; private set; }

    /// <summary>Tints, evenly spaced from birth to end.</summary>
    [Wired] public Color[]? ColorOverLife { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Oldest first. A script may change them in place.</summary>
    public Span<Particle> Live => m_particles.AsSpan(0, m_count);

    /// <summary>Emits from the start. Particles that live go on.</summary>
    public void Play() => (IsEmitting, m_isStarting) = (true, true);

    /// <summary>Stops emitting. Particles that live go on.</summary>
    public void Stop() => (IsEmitting, m_isStarting) = (false, false);

    public void Clear() => KeepOldest(0);

    public void KeepOldest(int count) => m_count = Math.Clamp(count, 0, m_count);

    IEnumerable<string> IValidated.FindProblems()
    {
        if (Sprites.Length == 0)
            yield return "needs at least one of Sprites";
        if (Duration <= 0 || Lifetime.Least <= 0)
            yield return "Duration and Lifetime must be above 0";
        if (Bursts?.Keys.Any(time => time < 0 || time >= Duration) == true)
            yield return "a burst must come before the end of Duration";
        if (SizeOverLife is [] || ColorOverLife is [])
            yield return "a list over life needs a value";
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    private protected override void OnAnimate()
    {
        // Not in Play: whoever made the effect may still be putting it in its place then.
        if (m_isStarting)
            Start();
        if (IsEmitting || m_count > 0)
            Advance(Time.Delta);
    }
}
