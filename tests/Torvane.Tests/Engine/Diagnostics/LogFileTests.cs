/*
 * Exercises LogFile in a scratch folder, with a fake clock that stands still so that time stamps
 * are exact. A log holds its lines until Open, which moves the file of the run before to the
 * previous name and starts a new one; from then on lines go to disk as they are written. Tests
 * that read while the log is still open go through ReadLines. A test's own logs are closed before
 * Dispose lets go of the folder.
 */
using Microsoft.Extensions.Time.Testing;
using Torvane.Engine.Diagnostics;

namespace Torvane.Tests.Engine.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly ScratchFolder m_folder = new();
    private readonly FakeTimeProvider m_time = new(new DateTimeOffset(2030, 1, 2, 15, 4, 5, TimeSpan.Zero));

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void Every_line_of_this_run_is_on_disk_at_once_with_its_time_and_level()
    {
        m_folder.Write(LogFile.FileName, new string('x', 500));
        using var log = new LogFile(m_folder.Root, m_time);
        log.Open();

        log.Write(LogLevel.Info, "started");
        // A line break inside a message starts a new stamped line marked with a bar, and the break
        // at the end adds no empty line.
        log.Write(LogLevel.Error, "failed\r\n   at Here()\n");

        string[] expected =
        [
            "2030-01-02 15:04:05.000 INFO  started",
            "2030-01-02 15:04:05.000 ERROR failed",
            "2030-01-02 15:04:05.000 ERROR |    at Here()",
        ];
        Assert.Equal(expected, ReadLines());
    }

    [Fact]
    public void The_run_before_is_kept_beside_this_one_and_the_one_before_that_is_dropped()
    {
        // Each Open shifts the files by one, so the third run pushes "second" to the previous
        // name, where it replaces "first".
        foreach (var run in new[] { "first", "second", "third" })
        {
            using var log = new LogFile(m_folder.Root, m_time);
            log.Open();
            log.Write(LogLevel.Info, run);
        }

        Assert.EndsWith("INFO  third\n", m_folder.Read(LogFile.FileName));
        Assert.EndsWith("INFO  second\n", m_folder.Read(LogFile.PreviousFileName));
    }

    [Fact]
    public void Until_it_is_opened_the_log_holds_its_lines_so_a_failed_start_leaves_both_runs_before_alone()
    {
        m_folder.Write(LogFile.FileName, "the crash");
        m_folder.Write(LogFile.PreviousFileName, "the run before the crash");

        // Two failed starts, because if each one moved the files along, both earlier runs would be
        // gone after the second.
        foreach (var failedStart in new[] { "first", "second" })
        {
            using var log = new LogFile(m_folder.Root, m_time);
            log.Write(LogLevel.Error, $"{failedStart} start failed");
        }

        Assert.Equal("the crash", m_folder.Read(LogFile.FileName));
        Assert.Equal("the run before the crash", m_folder.Read(LogFile.PreviousFileName));

        using (var run = new LogFile(m_folder.Root, m_time))
        {
            run.Write(LogLevel.Info, "before the game ran");
            run.Open();
            run.Write(LogLevel.Info, "while it ran");
        }

        Assert.Equal("the crash", m_folder.Read(LogFile.PreviousFileName));
        // The stamp takes 23 characters, the level is padded to 5 and a space follows each, so the
        // message starts at 30.
        Assert.Equal(["before the game ran", "while it ran"], ReadLines().Select(line => line[30..]));
    }

    [Fact]
    public void Messages_from_many_threads_are_all_written_whole()
    {
        using var log = new LogFile(m_folder.Root, m_time);
        log.Open();

        Parallel.For(0, 500, number => log.Write(LogLevel.Warn, $"{number}\n{number}"));

        // Both lines of a message end in its number, so a pair such as "3 7" would show that
        // another thread wrote in between. Both sides are sorted because the threads finish in no
        // fixed order.
        var expected = Enumerable.Range(0, 500).Select(number => $"{number} {number}");
        var written = ReadLines().Select(line => line.Split(' ')[^1]).Chunk(2).Select(pair => string.Join(' ', pair));
        Assert.Equal(expected.Order(), written.Order());
    }

    [Fact]
    public void What_was_left_at_the_logs_names_neither_stops_them_nor_has_a_file_elsewhere_cut_or_made()
    {
        using var leftBehind = new LeftBehind();
        m_folder.Write(LogFile.FileName, "the run before");
        leftBehind.Place(LeftBehind.Folder, m_folder.PathOf(LogFile.PreviousFileName));

        using (var log = new LogFile(m_folder.Root, m_time))
        {
            log.Open();
            log.Write(LogLevel.Info, "started");
        }

        Assert.Equal("the run before", m_folder.Read(LogFile.PreviousFileName));
        Assert.EndsWith("INFO  started\n", m_folder.Read(LogFile.FileName));
        foreach (var kind in new[] { LeftBehind.LinkToFile, LeftBehind.LinkToNothing })
        {
            // The name must be free before a link can be made there.
            File.Delete(m_folder.PathOf(LogFile.FileName));
            leftBehind.Place(kind, m_folder.PathOf(LogFile.FileName));
            using (var log = new LogFile(m_folder.Root, m_time, TextWriter.Null))
                log.Open();
            leftBehind.AssertOutsideIsUnchanged();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lines_that_the_file_cannot_take_go_to_the_fallback(bool diskIsFull)
    {
        // On Linux, writes to /dev/full fail for lack of space. The other branch, taken by both
        // rows on other systems, puts a folder that is not empty at the log's name.
        if (diskIsFull && OperatingSystem.IsLinux())
            File.CreateSymbolicLink(m_folder.PathOf(LogFile.FileName), "/dev/full");
        else
            Directory.CreateDirectory(m_folder.PathOf($"{LogFile.FileName}/kept"));
        var fallback = new StringWriter();

        using (var log = new LogFile(m_folder.Root, m_time, fallback))
        {
            log.Open();
            log.Write(LogLevel.Error, "could not save");
        }

        Assert.EndsWith("ERROR could not save\n", fallback.ToString());
    }

    private string[] ReadLines()
    {
        // The log may still have the file open for writing, so the share mode has to allow a
        // writer.
        using var file = File.Open(m_folder.PathOf(LogFile.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd().TrimEnd('\n').Split('\n');
    }
}
