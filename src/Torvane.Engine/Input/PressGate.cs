namespace Torvane.Engine.Input;

/// <summary>
/// Decides whether a press lands, so that a click lands only where the player aimed. When what lies under a pointer at
/// rest changes (a view appears or closes, a control takes another's place or changes what it says, a list scrolls), a
/// press in the next moment lands on nothing, and a run of quick clicks that began before the change stays out for as
/// long as it goes on. A player who starts clicking after the change gets through once the moment has passed, however
/// fast; and a pointer that has just moved onto a control presses it at once, since the player aimed at what they saw.
/// </summary>
internal sealed class PressGate
{
    /// <summary>Screen units that a hand may drift between the clicks of a double click and still be at rest.</summary>
    private const float RestRadius = 8;

    /// <summary>Seconds after a change in which a press lands on nothing: about as long as a popup takes to pop in.</summary>
    internal const double HoldSeconds = 0.3;

    /// <summary>Presses closer together than this are one run of clicks, as the clicks of a double click are.</summary>
    private const double RunGapSeconds = 0.5;

    private Vector2 m_restingAt = new(float.NaN);
    private Aim m_seen;
    private double m_changeBegan = double.NegativeInfinity;
    private double m_changeEnded = double.NegativeInfinity;
    private double m_lastPress = double.NegativeInfinity;
    private double m_runBegan = double.NegativeInfinity;

    /// <summary>Looks at what the pointer is over, each frame and after each move.</summary>
    public void Watch(Vector2 position, Aim aim, double now)
    {
        if (HasMoved(position))
        {
            (m_restingAt, m_seen) = (position, aim);
            m_changeBegan = m_changeEnded = double.NegativeInfinity;
            return;
        }

        if (aim == m_seen)
            return;

        m_seen = aim;
        if (now > m_changeEnded + HoldSeconds)
            m_changeBegan = now;

        m_changeEnded = now;
    }

    /// <summary>Whether a press at the position now would land on nothing. It changes nothing.</summary>
    public bool Holds(Vector2 position, Aim aim, double now)
    {
        if (HasMoved(position))
            return false;

        if (aim != m_seen)
            return true;

        var runBegan = now - m_lastPress <= RunGapSeconds ? m_runBegan : now;
        return now < m_changeEnded + HoldSeconds || runBegan < m_changeBegan;
    }

    /// <summary>Takes a press, which goes on the run, and says whether it lands.</summary>
    public bool Admits(Vector2 position, Aim aim, double now)
    {
        Watch(position, aim, now);
        var lands = !Holds(position, aim, now);
        if (now - m_lastPress > RunGapSeconds)
            m_runBegan = now;

        m_lastPress = now;
        return lands;
    }

    private bool HasMoved(Vector2 position) => !(Vector2.Distance(position, m_restingAt) <= RestRadius);
}
