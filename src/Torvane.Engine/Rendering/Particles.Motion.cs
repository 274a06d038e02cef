/*
 * Keeps the live particles in the first m_count slots of one array, oldest first: Move closes the
 * gaps that ended ones leave, and Spawn appends. After Play, the next OnAnimate runs Start, then
 * Advance as long as it emits or particles live. Advance moves before it emits, because Spawn
 * already carries a newborn forward by its age and it would otherwise move twice. m_time and
 * m_owed carry the round and the unspent fraction of a birth between frames.
 */
using Torvane.Engine.Geometry;

namespace Torvane.Engine.Rendering;

// How particles are born, move and end.
public sealed partial class Particles
{
    private const float PrewarmStep = 1 / 30f;
    private const int FirstCapacity = 16;

    /// <summary>An object that moves further in one frame was put there, and leaves no trail.</summary>
    private const float LongestStride = 5;

    private Particle[] m_particles = [];
    private int m_count;
    private bool m_isStarting;

    /// <summary>Seconds into the round; negative during the delay.</summary>
    private float m_time;

    /// <summary>The fraction of a particle that the rates have earned so far.</summary>
    private float m_owed;
    private Vector2 m_lastPosition;

    /// <summary>The length of one of the object's units where the particles live.</summary>
    private float Unit => Local ? 1 : MathF.Sqrt(Math.Abs(Owner.LocalToWorld.GetDeterminant()));

    private bool IsMirroredInWorld => !Local && Owner.LocalToWorld.GetDeterminant() < 0;

    private void Start()
    {
        (m_isStarting, m_time, m_owed, m_lastPosition) = (false, -Delay, 0, Owner.Position);
        if (!Prewarm || !Loops)
            return;

        // Skips the delay, then plays one longest lifetime in small steps: 1 second takes about
        // 30.
        m_time = 0;
        for (var warmed = 0f; warmed < Lifetime.Most; warmed += PrewarmStep)
            Advance(PrewarmStep);
    }

    private void Advance(float seconds)
    {
        Move(seconds);
        if (IsEmitting)
            Emit(seconds);
    }

    private void Move(float seconds)
    {
        var fall = Gravity == 0 ? Vector2.Zero : Down() * (Gravity * seconds);
        // Exponential, so two half frames damp as much as a whole one: drag 2 over 0.5 seconds
        // leaves about 0.37 of the speed.
        var damping = MathF.Exp(-Drag * seconds);
        var kept = 0;
        foreach (ref var particle in Live)
        {
            particle.Remaining -= seconds;
            if (particle.Remaining <= 0)
                continue;
            particle.Velocity = (particle.Velocity + fall) * damping;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            // kept never passes the slot being read, so survivors close up in order and no unread
            // one is overwritten.
            m_particles[kept++] = particle;
        }

        m_count = kept;
    }

    private Vector2 Down() => Local ? Owner.ToLocal(Owner.Position - Vector2.UnitY).Normalized() : new Vector2(0, -Unit);

    private void Emit(float seconds)
    {
        var (from, to) = (m_time, m_time + seconds);
        // Counts only what lies after the delay and, without a loop, before Duration: a frame from
        // -0.01 to 0.02 gives 0.02. Within the delay it is not above 0.
        var emittingSeconds = (Loops ? to : Math.Min(to, Duration)) - Math.Max(from, 0);
        var stride = Owner.Position - m_lastPosition;
        m_lastPosition = Owner.Position;
        if (emittingSeconds > 0)
            EmitStream(emittingSeconds, stride.Length() <= LongestStride ? stride : Vector2.Zero);

        EmitBursts(from, to);
        // One frame may cross several rounds: with Duration 1, 0.9 to 2.3 is followed by 0 to 1.3
        // and 0 to 0.3. Duration must be above 0, or this would not end.
        while (Loops && to >= Duration)
            EmitBursts(0, to -= Duration);
        m_time = to;
        IsEmitting = to < Duration;
    }

    /// <summary>Births are spread over the frame and the way gone, or a fast jet would come out in clumps.</summary>
    private void EmitStream(float seconds, Vector2 stride)
    {
        var earned = Math.Max(0, Rate * seconds + RateByDistance * stride.Length());
        for (m_owed += earned; m_owed >= 1; m_owed--)
        {
            // Owing 0.5 and earning 2 gives births 0.75 and 0.25 of the frame ago, and leaves 0.5
            // owed. The older comes first, which keeps the array's order.
            var shareAgo = (m_owed - 1) / earned;
            Spawn(shareAgo * seconds, Local ? Vector2.Zero : -stride * shareAgo);
        }
    }

    private void EmitBursts(float from, float to)
    {
        if (Bursts is null)
            return;
        foreach (var (time, count) in Bursts)
        {
            for (var i = 0; i < count && time >= from && time < to; i++)
                Spawn(age: 0, Vector2.Zero);
        }
    }

    private void Spawn(float age, Vector2 shift)
    {
        if (m_count >= Limit)
            return;
        if (m_count == m_particles.Length)
            Array.Resize(ref m_particles, Math.Max(FirstCapacity, m_count * 2));

        var particle = PickParticle();
        if (!Local)
            PutInWorld(ref particle);
        // After PutInWorld, since shift and the velocity must both be in the particle's final
        // coordinates.
        particle.Position += shift + particle.Velocity * age;
        particle.Remaining = particle.Lifetime - age;
        m_particles[m_count++] = particle;
    }

    private Particle PickParticle()
    {
        var chance = World.Current.CosmeticChance;
        var inBox = Area * new Vector2(chance.Range(-0.5f, 0.5f), chance.Range(-0.5f, 0.5f));
        // The root spreads births evenly over the disc; without it they would crowd the centre.
        var inCircle = Radius == 0 ? Vector2.Zero : new Vector2(MathF.Sqrt(chance.Range(0f, 1f)), 0).Rotated(chance.Range(0f, 360f));
        return new Particle
        {
            Position = inBox + inCircle * Radius,
            Velocity = new Vector2(Speed.Pick(), 0).Rotated(Direction + Spread * chance.Range(-0.5f, 0.5f)),
            Rotation = Rotation.Pick(),
            Spin = Spin.Pick(),
            Size = Size.Pick(),
            Lifetime = Lifetime.Pick(),
            SpriteIndex = chance.Range(0, Sprites.Length),
        };
    }

    private void PutInWorld(ref Particle particle)
    {
        var turn = IsMirroredInWorld ? -1 : 1;
        particle.Position = Owner.ToWorld(particle.Position);
        // TransformNormal leaves out the translation: a velocity turns and scales with the object,
        // but has no place.
        particle.Velocity = Vector2.TransformNormal(particle.Velocity, Owner.LocalToWorld);
        particle.Rotation = Owner.Rotation + turn * particle.Rotation;
        particle.Spin *= turn;
        particle.Size *= Unit;
    }
}
