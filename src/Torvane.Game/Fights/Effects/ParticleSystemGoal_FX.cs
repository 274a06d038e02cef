using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.Fights.Effects;

/// <summary>Draws particles to the coin icon, harder as they age.</summary>
public sealed class ParticleSystemGoal_FX : Component
{
    private const string TargetName = "IconDollar";
    private const int MostParticles = 50;

    [Wired] public Particles particleSystem1 = null!;

    /// <summary>A particle ends this many world units from the target.</summary>
    [Wired] private float m_arrivalDistance = 2;

    /// <summary>Found by name in the first frame.</summary>
    public SceneObject? _target;

    private readonly Vector2[] m_lastPositions = new Vector2[MostParticles];

    public void Steer()
    {
        if (!_target.IsAlive())
            return;

        var goal = AsSeenByParticles(_target);
        particleSystem1.KeepOldest(MostParticles);
        var particles = particleSystem1.Live;
        for (var i = 0; i < particles.Length; i++)
            Pull(ref particles[i], ref m_lastPositions[i], goal);
    }

    protected override void OnFirstFrame() => _target = Scene.Find(TargetName);

    protected override void OnLateUpdate() => Steer();

    private void Pull(ref Particle particle, ref Vector2 lastPosition, Vector2 goal)
    {
        particle.Position = Vector2.Lerp(particle.Position, goal, MathF.Pow(particle.Progress, 3));

        // The sprite's left edge leads.
        particle.Rotation = (lastPosition - particle.Position).Angle();
        lastPosition = particle.Position;
        if (Vector2.Distance(particle.Position, goal) < m_arrivalDistance)
            particle.Remaining = 0;
    }

    /// <summary>The point in the particles' space that lies over the target on the screen: their cameras may differ.</summary>
    private Vector2 AsSeenByParticles(SceneObject target)
    {
        var point = target.Position;
        var targetLayer = target.Get<SortedDrawable>()?.SortingLayer ?? target.GetInParents<Canvas>()?.SortingLayer;
        if (targetLayer is { } layer && Camera.Of(layer) is { } theirs && Camera.Of(particleSystem1.SortingLayer) is { } ours)
            point = ours.ScreenToWorld(theirs.WorldToScreen(point));

        return particleSystem1.Local ? particleSystem1.Owner.ToLocal(point) : point;
    }
}
