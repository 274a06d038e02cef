/*
 * Checks that a PreferenceStore keeps flushed values through restarts, interrupted writes, damaged
 * files and disks that refuse to write. Setting a value changes memory only; Flush hands a
 * snapshot to a writer, and WaitForWrites tells whether it reached the disk. A write leaves the
 * newest save in the main file and the one before it in the backup. Tests play a restart by
 * calling Open again on the same folder, and Save brings known values into both files.
 */
using System.Runtime.Versioning;
using Torvane.Engine.Storage;

namespace Torvane.Tests.Engine.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// These must match the names the store uses on disk, since the tests plant and damage files
    /// under them.
    /// </summary>
    private const string Main = "preferences.json";
    private const string Backup = "preferences.json.bak";
    private const string Temporary = "preferences.json.tmp";

    private readonly ScratchFolder m_folder = new();
    private readonly ErrorRecorder m_log = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void Only_flushed_values_survive_a_restart()
    {
        // Holds quotes, a backslash, a line break, a null character, Cyrillic letters and a
        // surrogate pair.
        const string awkward = "{\"name\":\"Жук\\\"}\n\0🚗";
        var store = Open();
        store.SetInt("count", int.MinValue);
        store.SetString("text", awkward);
        // Half a surrogate pair has no valid UTF-8 form. It must not spoil the other values or
        // cause an error.
        store.SetString("half a pair", "\ud83d");
        store.SetInt("removed", 1);
        store.Remove("removed");
        store.Flush();
        store.SetInt("late", 1);
        // Writing may still be going on after Flush, so reopening without this wait could find the
        // old file.
        Assert.True(store.WaitForWrites());

        store = Open();

        Assert.Equal((int.MinValue, awkward), (store.GetInt("count"), store.GetString("text")));
        // Asking for a value as the wrong type gives the fallback.
        Assert.Equal((7, "other"), (store.GetInt("text", 7), store.GetString("count", "other")));
        Assert.Equal((true, false, false), (store.Has("count"), store.Has("removed"), store.Has("late")));
        Assert.Empty(m_log.Errors);
    }

    [Fact]
    public void A_file_cut_off_at_any_length_loses_only_the_last_flush_and_is_kept()
    {
        // Leaves "previous" in the backup. The Cyrillic text takes two bytes per letter, so some
        // cuts fall inside a character.
        Save("first", "previous", "последний");
        var whole = File.ReadAllBytes(m_folder.PathOf(Main));

        for (var length = 0; length < whole.Length; length++)
        {
            // Each pass damages the main file anew. Open sets it aside under the next number, logs
            // one error and reads the backup, which must survive all the passes.
            File.WriteAllBytes(m_folder.PathOf(Main), whole[..length]);
            Assert.Equal("previous", Open().GetString("save"));
        }

        Assert.Equal(whole.Length, m_log.Errors.Count);
        for (var length = 0; length < whole.Length; length++)
            Assert.Equal(whole[..length], File.ReadAllBytes(m_folder.PathOf($"{Main}.damaged-{length + 1}")));
    }

    /// <summary>
    /// The cases are a half-written temporary file, a finished one with no backup yet, a
    /// half-written backup, and a main file that is gone while the backup holds its text. A
    /// finished temporary file is not taken up: "old" is expected, not "new".
    /// </summary>
    [Theory]
    [InlineData("""{"save":"old"}""", """{"save":"older"}""", """{"save":"ne""")]
    [InlineData("""{"save":"old"}""", null, """{"save":"new"}""")]
    [InlineData("""{"save":"old"}""", """{"sa""", """{"save":"new"}""")]
    [InlineData(null, """{"save":"old"}""", """{"save":"new"}""")]
    [InlineData(null, """{"save":"old"}""", null)]
    public void An_interrupted_flush_leaves_the_previous_save_and_saving_goes_on(string? main, string? backup, string? temporary)
    {
        foreach (var (name, text) in new[] { (Main, main), (Backup, backup), (Temporary, temporary) })
        {
            if (text is not null)
                m_folder.Write(name, text);
        }

        Assert.Equal("old", Open().GetString("save"));
        Save("next");
        Assert.Equal(("next", "old"), (Open().GetString("save"), Open().GetLastGoodString("save")));
    }

    [Fact]
    public void A_save_trusts_what_it_wrote_and_reads_nothing_back()
    {
        var store = Save("good", "newer");
        // The running store must not notice this, so the next flush sets nothing aside and logs
        // nothing.
        m_folder.Write(Main, "changed behind the game's back");

        store.SetString("save", "newest");
        store.Flush();

        Assert.True(store.WaitForWrites());
        Assert.Empty(Directory.GetFiles(m_folder.Root, "*.damaged-*"));
        Assert.Empty(m_log.Errors);
        Assert.Equal("newest", Open().GetString("save"));
    }

    [Fact]
    public void Snapshots_are_written_in_order_and_the_newest_replaces_any_not_yet_begun()
    {
        // Work is queued instead of run, so the test decides when a write happens.
        var writer = new Queue<Action>();
        var store = new PreferenceStore(m_folder.Root, m_log, writer.Enqueue);
        foreach (var save in new[] { "first", "second", "third" })
        {
            store.SetString("save", save);
            store.Flush();
        }
        store.SetString("save", "not flushed");

        Assert.False(File.Exists(m_folder.PathOf(Main)));
        writer.Dequeue()();
        // Three flushes queued one job, and it writes the newest flushed snapshot when it runs:
        // "third", not "first" and not the value set later.
        Assert.Empty(writer);
        Assert.Equal("third", Open().GetString("save"));
        // There was only one write, so no earlier save exists to back up.
        Assert.False(File.Exists(m_folder.PathOf(Backup)));

        store.SetString("save", "fourth");
        store.Flush();
        writer.Dequeue()();

        Assert.Equal(("fourth", "third"), (Open().GetString("save"), Open().GetLastGoodString("save")));
        Assert.True(store.WaitForWrites());
    }

    [Fact]
    public void Waiting_for_writes_outlasts_a_slow_disk()
    {
        // The work ends at least 200 milliseconds after the flush, so a wait that returned early
        // would find no file.
        var store = new PreferenceStore(m_folder.Root, m_log, work => new Thread(() =>
        {
            Thread.Sleep(200);
            work();
        }).Start());
        store.SetString("save", "slow");
        store.Flush();

        Assert.True(store.WaitForWrites());
        Assert.Equal("slow", Open().GetString("save"));
    }

    [Fact]
    public void When_both_files_are_damaged_both_are_kept_and_the_store_starts_empty()
    {
        m_folder.Write(Main, "one");
        m_folder.Write(Backup, "two");

        Assert.False(Open().Has("save"));
        // Two saves fill the main file and the backup again, and neither may overwrite what was
        // set aside.
        Save("a", "b");

        Assert.Equal(("one", "two"), (m_folder.Read($"{Main}.damaged-1"), m_folder.Read($"{Backup}.damaged-1")));
    }

    [Fact]
    public void A_failed_write_is_logged_and_leaves_both_files_whole()
    {
        var store = Save("older", "old");
        BlockSaves();
        store.SetString("save", "new");
        store.Flush();

        Assert.False(store.WaitForWrites());

        Assert.Contains(m_folder.PathOf(Main), Assert.Single(m_log.Errors));
        Assert.Equal(("old", "older"), (Open().GetString("save"), Open().GetLastGoodString("save")));
    }

    [Theory]
    [InlineData(Temporary, LeftBehind.Folder)]
    [InlineData(Temporary, LeftBehind.LinkToFile)]
    [InlineData(Temporary, LeftBehind.LinkToNothing)]
    [InlineData(Main, LeftBehind.Folder)]
    [InlineData(Main, LeftBehind.LinkToNothing)]
    [InlineData(Backup, LeftBehind.Folder)]
    [InlineData(Backup, LeftBehind.LinkToFile)]
    public void Saving_goes_on_past_what_was_left_at_a_name_of_the_store_and_writes_nothing_through_it(string name, string kind)
    {
        using var leftBehind = new LeftBehind();
        Save("older", "old");
        // Does nothing if the file is absent, as the temporary one is after a finished save.
        File.Delete(m_folder.PathOf(name));
        leftBehind.Place(kind, m_folder.PathOf(name));

        Save("next", "newer");

        Assert.Equal(("newer", "next"), (Open().GetString("save"), Open().GetLastGoodString("save")));
        leftBehind.AssertOutsideIsUnchanged();
        // What stood in for the main file or the backup is set aside, and it may be a folder, so
        // File.Exists would not do.
        if (name != Temporary)
            Assert.True(Path.Exists(m_folder.PathOf($"{name}.damaged-1")));
    }

    [UnreadableFileTheory]
    [InlineData(Main)]
    [InlineData(Backup)]
    [UnsupportedOSPlatform("windows")]
    public void A_save_that_cannot_be_read_stops_the_start_by_name_and_is_left_as_it_is(string name)
    {
        // A file without read permission may still be sound, so opening must refuse instead of
        // treating it as damaged and going on with other data.
        Save("older", "old");
        var path = m_folder.PathOf(name);
        var bytes = File.ReadAllBytes(path);
        File.SetUnixFileMode(path, UnixFileMode.None);

        var refusal = Assert.Throws<DataFolderException>(Open);

        // Permission has to come back before the bytes can be compared.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Contains($"'{path}' cannot be read", refusal.Message);
        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(m_folder.Root, "*.damaged-*"));
    }

    [Fact]
    public void The_last_good_text_stays_as_it_was_at_load()
    {
        Save("good", "bad");
        // This store loads while the backup holds "good". Its two flushes move the backup on disk
        // to "later", but the answer stays with what was loaded.
        var store = Save("later", "later still");

        Assert.Equal("good", store.GetLastGoodString("save"));
        Assert.Null(store.GetLastGoodString("other"));
    }

    [Fact]
    public void Texts_kept_aside_get_files_of_their_own_even_when_the_first_attempt_fails()
    {
        var store = Open();
        // The key contains a path, yet the returned name must be a plain file name inside the
        // folder. No Flush is needed for the text to be written.
        var first = store.KeepAside("../key", "one");
        store.WaitForWrites();
        Assert.Equal("one", m_folder.Read(first));
        BlockSaves();
        // The same key three times must give three names. The last two cannot be written yet, so
        // the store has to hold on to them.
        string[] names = [first, store.KeepAside("../key", "two"), store.KeepAside("../key", "three")];
        store.Flush();
        Assert.False(store.WaitForWrites());
        // Clears the obstacle, so the next flush must also write the texts that failed before.
        Directory.Delete(m_folder.PathOf(Temporary), recursive: true);

        store.Flush();
        Assert.True(store.WaitForWrites());

        Assert.Equal(["one", "two", "three"], names.Select(m_folder.Read));
        Assert.All(names, name => Assert.Equal(Path.GetFileName(name), name));
    }

    private PreferenceStore Open() => new(m_folder.Root, m_log);

    /// <summary>A folder with something in it is not the store's to empty, so it refuses saves as a full disk would.</summary>
    private void BlockSaves() => Directory.CreateDirectory(m_folder.PathOf($"{Temporary}/kept"));

    /// <summary>
    /// Waits after each flush, so no value is replaced before it is written: Save("a", "b") ends
    /// with "b" in the main file and "a" in the backup.
    /// </summary>
    private PreferenceStore Save(params string[] saves)
    {
        var store = Open();
        foreach (var save in saves)
        {
            store.SetString("save", save);
            store.Flush();
            Assert.True(store.WaitForWrites());
        }
        return store;
    }
}
