namespace Torvane.Engine.Timing;

/// <summary>The three clocks of a world, advanced by its host.</summary>
internal sealed class GameClock(TimeProvider wallClock)
{
    /// <summary>After a stall game time skips ahead no further than this, so physics never has to catch up for long.</summary>
    private const double LongestFrame = 1.0 / 3;

    private double m_unsimulated;

    public int Frame { get; private set; }

    /// <summary>The physics steps taken since the launch.</summary>
    public long Step { get; private set; }

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public double Now { get; private set; }

    /// <summary>Like <see cref="Delta"/>, whatever the <see cref="Scale"/>.</summary>
    public float RealDelta { get; private set; }

    public double Real { get; private set; }

    public DateTime WallClock => wallClock.GetLocalNow().DateTime;

    /// <summary>How far, from 0 to 1, game time has run past the last physics step.</summary>
    public float StepFraction => (float)(m_unsimulated / Time.PhysicsStep);

    public void BeginFrame(double realSeconds)
    {
        Frame++;
        Real += realSeconds;
        RealDelta = (float)Math.Min(realSeconds, LongestFrame);
        Delta = (float)(Math.Min(realSeconds, LongestFrame) * Scale);
        Now += Delta;
        m_unsimulated += Delta;
    }

    public bool TakePhysicsStep()
    {
        if (m_unsimulated < Time.PhysicsStep)
            return false;

        m_unsimulated -= Time.PhysicsStep;
        Step++;
        return true;
    }
}
