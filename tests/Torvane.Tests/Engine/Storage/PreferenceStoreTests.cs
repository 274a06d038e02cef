using Torvane.Engine.Storage;

namespace Torvane.Tests.Engine.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private const string Main = "preferences.json";
    private const string Backup = "preferences.json.bak";
    private const string Temporary = "preferences.json.tmp";

    private readonly ScratchFolder m_folder = new();
    private readonly ErrorRecorder m_log = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void Only_flushed_values_survive_a_restart()
    {
        const string awkward = "{\"name\":\"Жук\\\"}\n\0🚗";
        var store = Open();
        store.SetInt("count", int.MinValue);
        store.SetString("text", awkward);
        store.SetString("half a pair", "\ud83d");
        store.SetInt("removed", 1);
        store.Remove("removed");
        Assert.True(store.Flush());
        store.SetInt("late", 1);

        store = Open();

        Assert.Equal((int.MinValue, awkward), (store.GetInt("count"), store.GetString("text")));
        Assert.Equal((7, "other"), (store.GetInt("text", 7), store.GetString("count", "other")));
        Assert.Equal((true, false, false), (store.Has("count"), store.Has("removed"), store.Has("late")));
        Assert.Empty(m_log.Errors);
    }

    [Fact]
    public void A_file_cut_off_at_any_length_loses_only_the_last_flush_and_is_kept()
    {
        Save("first", "previous", "последний");
        var whole = File.ReadAllBytes(m_folder.PathOf(Main));

        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(m_folder.PathOf(Main), whole[..length]);
            Assert.Equal("previous", Open().GetString("save"));
        }

        Assert.Equal(whole.Length, m_log.Errors.Count);
        for (var length = 0; length < whole.Length; length++)
            Assert.Equal(whole[..length], File.ReadAllBytes(m_folder.PathOf($"{Main}.damaged-{length + 1}")));
    }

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

    [Theory]
    [InlineData("null")]
    [InlineData("""{"save":1.5}""")]
    [InlineData("""{"save":"\ud83d"}""")]
    [InlineData("""{"save":"a"}}""")]
    public void A_file_damaged_while_the_game_runs_does_not_become_the_backup(string damage)
    {
        var store = Save("good", "lost");
        m_folder.Write(Main, damage);

        Assert.True(store.Flush());

        Assert.Equal(("lost", "good"), (Open().GetString("save"), Open().GetLastGoodString("save")));
        Assert.Equal(damage, m_folder.Read($"{Main}.damaged-1"));
    }

    [Fact]
    public void When_both_files_are_damaged_both_are_kept_and_the_store_starts_empty()
    {
        m_folder.Write(Main, "one");
        m_folder.Write(Backup, "two");

        Assert.False(Open().Has("save"));
        Save("a", "b");

        Assert.Equal(("one", "two"), (m_folder.Read($"{Main}.damaged-1"), m_folder.Read($"{Backup}.damaged-1")));
    }

    [Fact]
    public void A_failed_write_is_logged_and_leaves_both_files_whole()
    {
        var store = Save("older", "old");
        Directory.CreateDirectory(m_folder.PathOf(Temporary));
        store.SetString("save", "new");

        Assert.False(store.Flush());

        Assert.Contains(m_folder.PathOf(Main), Assert.Single(m_log.Errors));
        Assert.Equal(("old", "older"), (Open().GetString("save"), Open().GetLastGoodString("save")));
    }

    [Fact]
    public void The_last_good_text_stays_as_it_was_at_load()
    {
        Save("good", "bad");
        var store = Save("later", "later still");

        Assert.Equal("good", store.GetLastGoodString("save"));
        Assert.Null(store.GetLastGoodString("other"));
    }

    [Fact]
    public void Texts_kept_aside_get_files_of_their_own_even_when_the_first_attempt_fails()
    {
        var store = Open();
        var first = store.KeepAside("../key", "one");
        Assert.Equal("one", m_folder.Read(first));
        Directory.CreateDirectory(m_folder.PathOf(Temporary));
        string[] names = [first, store.KeepAside("../key", "two"), store.KeepAside("../key", "three")];
        Directory.Delete(m_folder.PathOf(Temporary));

        Assert.True(store.Flush());

        Assert.Equal(["one", "two", "three"], names.Select(m_folder.Read));
        Assert.All(names, name => Assert.Equal(Path.GetFileName(name), name));
    }

    private PreferenceStore Open() => new(m_folder.Root, m_log);

    private PreferenceStore Save(params string[] saves)
    {
        var store = Open();
        foreach (var save in saves)
        {
            store.SetString("save", save);
            Assert.True(store.Flush());
        }
        return store;
    }
}
