using System.Diagnostics;
using static SDL.SDL3;

namespace Torvane.Desktop;

/// <summary>Keeps frames to a cap, and says how much time each one stands for.</summary>
internal sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;

    private readonly Stopwatch m_clock = new();
    private readonly FrameSmoother m_smoother = new();
    private double m_nextFrameDue;
    private double m_lastFrame;

    private double Now => m_clock.Elapsed.TotalSeconds;

    /// <summary>Forgets the time since the last frame; the clock starts again with the next.</summary>
    public void Restart()
    {
        m_clock.Reset();
        m_nextFrameDue = m_lastFrame = 0;
    }

    public void WaitForNextFrame(int cap)
    {
        // Frames are due on a grid, so oversleeping does not add up. After a slow frame the grid moves: no hurry follows.
        var now = Now;
        m_nextFrameDue = m_clock.IsRunning && cap > 0 ? Math.Max(m_nextFrameDue + 1.0 / cap, now) : now;
        if (m_nextFrameDue > now)
            SDL_DelayNS((ulong)((m_nextFrameDue - now) * NanosecondsPerSecond));
    }

    public double TakeSeconds()
    {
        m_clock.Start();
        var previous = m_lastFrame;
        m_lastFrame = Now;
        return m_smoother.Smooth(m_lastFrame - previous);
    }
}
