/*
 * Runs the harness's game in a real window with sound and records what every frame costs. The
 * constructor opens the window and launches the game before it builds the speaker from the world's
 * mixer. From then on each call to Frame steps the game, draws it and adds one entry to Costs.
 */
using System.Diagnostics;
using Torvane.Desktop;
using Torvane.Desktop.Windowing;
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Harness;

namespace Torvane.Lab.Frames;

/// <summary>The harness's game, drawn into the real window after every frame, as fast as it goes.</summary>
internal sealed class WindowedGame : HeadlessGame
{
    private readonly Preloader m_preloader = new(ContentFolder.Shipped);
    private readonly GameWindow m_window;
    private readonly Speaker m_speaker;

    public WindowedGame()
        : base(new HeadlessSetup())
    {
        m_window = new GameWindow(this);
        m_window.Show(new SpriteLibrary(ContentFolder.Shipped));
        GameWindow.StopWaitingForDisplay();
        Launch();
        m_speaker = new Speaker(World.Mixer);
        m_speaker.SetPaused(false);
    }

    /// <summary>What each frame so far has cost, drawing included.</summary>
    public List<(double Milliseconds, long Bytes)> Costs { get; } = [];

    public override void Frame(double? seconds = null)
    {
        // Both readings are taken before the step, so the differences cover game and drawing
        // alike. The byte count is this thread's only, so allocations on other threads are missing
        // from it.
        var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        base.Frame(seconds);
        m_window.Draw();
        Costs.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes));
    }

    public override void Dispose()
    {
        m_speaker.Dispose();
        m_preloader.Dispose();
        base.Dispose();
        m_window.Dispose();
    }
}
