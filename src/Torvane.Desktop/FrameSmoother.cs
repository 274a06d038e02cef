namespace Torvane.Desktop;

/// <summary>
/// Takes the scheduler's jitter out of measured frame times: a display shows frames at an even beat, so uneven steps would
/// look like judder. What is held back is paid out later, and the sum stays true to the clock.
/// </summary>
internal sealed class FrameSmoother
{
    /// <summary>A frame that is further than this share from the usual one is a real hitch, and is passed on whole.</summary>
    private const double LargestJitter = 0.5;

    /// <summary>The share of a difference that is made up in one frame.</summary>
    private const double Easing = 0.1;

    private double m_usual;
    private double m_owed;

    public double Smooth(double measured)
    {
        m_owed += measured;
        var difference = m_owed - m_usual;
        var isJitter = Math.Abs(difference) < m_usual * LargestJitter;
        var step = isJitter ? m_usual + difference * Easing : Math.Max(m_owed, 0);
        m_usual = isJitter ? m_usual + (measured - m_usual) * Easing : measured;
        m_owed -= step;
        return step;
    }
}
