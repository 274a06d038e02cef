/*
 * Starts the desktop program as a child process with faulty options or surroundings, and checks
 * that it gives up with one line on standard error. Refusal does the launching and the common
 * checks; the tests prepare the data folder first, then examine the returned line and the log
 * files. xUnit makes a new instance for each case, so no case sees the folder of another.
 */
using System.Diagnostics;
using Torvane.Engine.Storage;
using Torvane.Tests.Engine;

namespace Torvane.Tests.Desktop;

/// <summary>Runs the real program, with no display.</summary>
public sealed class RefusedLaunchTests : IDisposable
{
    private readonly ScratchFolder m_data = new();

    public void Dispose() => m_data.Dispose();

    [Theory]
    [InlineData("--fulscreen", "--fulscreen")]
    [InlineData("--scene Nowhere", "Nowhere")]
    [InlineData("--first-screen ShopMenu", "ShopMenu")]
    [InlineData("--first-screen EverboutMainMenu", "EverboutMainMenu")]
    public void A_wrong_option_is_named(string options, string named) => Assert.Contains(named, Refusal(options));

    [Fact]
    public void A_missing_display_is_reported_and_leaves_the_logs_of_the_runs_before_alone()
    {
        // Elsewhere there is no way to take the display away from a process.
        if (!OperatingSystem.IsLinux())
            return;

        // A start that rotated its logs before it found no display would move the first text or
        // overwrite the second, and so fail the comparisons below.
        m_data.Write("torvane.log", "the crash");
        m_data.Write("torvane.previous.log", "the run before the crash");

        Assert.Contains("no display", Refusal(""));
        Assert.Equal("the crash", m_data.Read("torvane.log"));
        Assert.Equal("the run before the crash", m_data.Read("torvane.previous.log"));
    }

    [Fact]
    public void A_second_copy_is_turned_away_and_leaves_the_log_alone()
    {
        // Held in this process until the test ends, so the child finds its data folder already in
        // use.
        using var firstCopy = new DataFolderLock(m_data.Root);
        m_data.Write("torvane.log", "the first copy's log");

        Assert.Contains(m_data.Root, Refusal(""));
        Assert.Equal("the first copy's log", m_data.Read("torvane.log"));
    }

    /// <summary>Asserts a non-zero exit with a single line of complaint, and returns that line.</summary>
    private string Refusal(string options)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Torvane.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" --data-dir \"{m_data.Root}\" {options}") { RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("XDG_RUNTIME_DIR");

        // Elsewhere the refusal's message box would wait for a click.
        if (!OperatingSystem.IsLinux())
            start.Environment["SDL_VIDEO_DRIVER"] = "dummy";

        using var process = Process.Start(start)!;
        // Read to the end before waiting: a child that fills the pipe blocks until someone reads
        // it, and would then never exit.
        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.NotEqual(0, process.ExitCode);
        return Assert.Single(complaint.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
