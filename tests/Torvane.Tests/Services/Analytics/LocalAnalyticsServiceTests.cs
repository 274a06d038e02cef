/*
 * Checks what the analytics service leaves on disk when a write is cut short, the file fills up,
 * or its folder vanishes or is replaced by a link. Each test tracks events through the running
 * game, in some cases kills and relaunches it around the damage, and then reads the surviving
 * events back through `Names`. Disposing the game also fails the test if an error was logged and
 * not taken, so recovery has to be quiet.
 */
using Torvane.Engine.Services;
using Torvane.Game.Economy.Analytics;
using Torvane.Harness;
using Torvane.Services.Analytics;
using Torvane.Tests.Engine;

namespace Torvane.Tests.Services.Analytics;

public sealed class LocalAnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// The start does nothing, so no scene adds events of its own and the tests can compare whole
    /// lists.
    /// </summary>
    private readonly TestGame m_game = TestGame.Launched(new HeadlessSetup { Start = _ => { } });

    private string FilePath => m_game.AnalyticsFile(EStatisticFlags.SERVICE_A);

    private IEnumerable<string> Names => m_game.AnalyticsEvents().Select(each => each.Name);

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_kill_in_the_middle_of_a_line_loses_only_that_line()
    {
        Track("Before");
        m_game.Kill();
        // Half a record without a line end, as a process stopped in mid-write leaves it. Were
        // "After" simply appended, it would join this fragment and be lost with it.
        File.AppendAllText(FilePath, """{"event":"Cu""");

        m_game.Launch();
        Track("After");

        Assert.Equal(["Before", "After"], Names);
    }

    [Fact]
    public void A_full_file_drops_its_oldest_lines_and_keeps_the_rest_whole_and_in_order()
    {
        const int Count = 300;
        // The padding alone is a hundredth of the limit, so fewer than 100 lines fit and 300 must
        // push out old ones.
        var padding = new Dictionary<string, object> { ["text"] = new string('x', LocalAnalyticsService.MaxFileBytes / 100) };

        for (var i = 0; i < Count; i++)
        {
            Track($"{i}", padding);
            Assert.InRange(new FileInfo(FilePath).Length, 1, LocalAnalyticsService.MaxFileBytes);
        }

        var kept = Names.Select(int.Parse).ToList();
        Assert.InRange(kept.Count, 45, 100);
        // With 60 lines kept, these must be 240 to 299: the newest, without a gap.
        Assert.Equal(Enumerable.Range(Count - kept.Count, kept.Count), kept);
    }

    [Fact]
    public void Writing_goes_on_after_the_folder_was_deleted()
    {
        Track("Deleted");
        Directory.Delete(Path.GetDirectoryName(FilePath)!, recursive: true);
        // The first write after the deletion fails and its event is gone; only the next one finds
        // its way back to a file.
        Assert.ThrowsAny<IOException>(() => Track("Lost"));

        Track("Kept");

        Assert.Equal(["Kept"], Names);
    }

    [Theory]
    [InlineData(LeftBehind.LinkToFile)]
    [InlineData(LeftBehind.LinkToNothing)]
    public void Links_left_at_the_file_and_its_draft_are_never_written_through(string kind)
    {
        using var leftBehind = new LeftBehind();
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        leftBehind.Place(kind, FilePath);
        Track("Before");
        m_game.Kill();
        File.AppendAllText(FilePath, """{"event":"Cu""");
        // Placed while the game is down, next to a cut line, so the relaunch meets damage and link
        // together.
        leftBehind.Place(kind, FilePath + ".tmp");

        m_game.Launch();
        Track("After");

        Assert.Equal(["Before", "After"], Names);
        leftBehind.AssertOutsideIsUnchanged();
    }

    [Fact]
    public void A_link_left_for_the_records_folder_is_never_written_through()
    {
        using var leftBehind = new LeftBehind();
        m_game.Kill();
        var folder = Path.GetDirectoryName(FilePath)!;
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        leftBehind.Place(LeftBehind.LinkToFolder, folder);

        m_game.Launch();
        Track("After");

        Assert.Equal(["After"], Names);
        leftBehind.AssertOutsideIsUnchanged();
    }

    [Fact]
    public void A_number_that_json_cannot_hold_is_written_as_text()
    {
        Track("Build", new() { ["cost"] = double.PositiveInfinity });

        Assert.Equal("""{"cost":"Infinity"}""", Assert.Single(m_game.AnalyticsEvents()).Parameters);
    }

    private static void Track(string name, Dictionary<string, object>? parameters = null) =>
        Platform.Analytics.ServiceA.Track(name, parameters);
}
