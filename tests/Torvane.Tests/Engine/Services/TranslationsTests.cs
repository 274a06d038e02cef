/*
 * Checks that Translations gathers texts from the JSON files of a folder and copes with missing
 * keys, faulty files and a missing folder. Problems go to the ErrorRecorder instead of being
 * thrown, so the tests read them from there.
 */
using Torvane.Engine.Services;

namespace Torvane.Tests.Engine.Services;

public sealed class TranslationsTests : IDisposable
{
    private readonly ScratchFolder m_folder = new();
    private readonly ErrorRecorder m_log = new();

    /// <summary>
    /// Runs before each test, because xUnit makes a new instance for each one.
    /// </summary>
    public TranslationsTests() => m_folder.Write("a.json", """{ "Ok": "Fine" }""");

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void A_missing_key_answers_itself_and_is_reported_once()
    {
        var texts = new Translations(m_folder.Root, m_log);

        Assert.Equal(["Nope", "Nope"], [texts.Translate("Nope"), texts.Translate("Nope")]);
        Assert.False(texts.Has("Nope"));
        // Two lookups, but a single error.
        Assert.Contains("\"Nope\"", Assert.Single(m_log.Errors));
    }

    [Fact]
    public void A_refresh_gathers_every_file_again_and_changes_the_version()
    {
        var texts = new Translations(m_folder.Root, m_log);
        var version = texts.Version;
        // Written after the texts were loaded, so only the refresh can find it.
        m_folder.Write("b.json", """{ "Bet": "Place a bet" }""");

        Assert.True(texts.Refresh());

        Assert.Equal(("Fine", "Place a bet"), (texts.Translate("Ok"), texts.Translate("Bet")));
        Assert.NotEqual(version, texts.Version);
    }

    [Theory]
    [InlineData("{\n\"Ok\": \"Again\" }", "b.json:2: \"Ok\" is already defined at a.json:1")]
    [InlineData("{\n\"Bet\": \"Bet\",\n oops }", "b.json:3: not valid JSON")]
    public void A_faulty_file_is_named_and_costs_no_other_text(string text, string error)
    {
        // A faulty refresh leaves a running instance wholly on its old texts, even those from
        // files that are sound. A new instance has nothing to fall back on, so it takes what it
        // can read, and the first definition of a key stands.
        var running = new Translations(m_folder.Root, m_log);
        m_folder.Write("a.json", """{ "Ok": "Changed" }""");
        m_folder.Write("b.json", text);

        Assert.False(running.Refresh());

        // Checked before the new instance below reads the same faulty file with the same recorder.
        Assert.Equal(error, Assert.Single(m_log.Errors).Replace(m_folder.Root + Path.DirectorySeparatorChar, ""));
        Assert.Equal("Fine", running.Translate("Ok"));
        Assert.Equal("Changed", new Translations(m_folder.Root, m_log).Translate("Ok"));
    }

    [Fact]
    public void A_missing_folder_is_reported()
    {
        Assert.False(new Translations(m_folder.PathOf("gone"), m_log).Has("Ok"));
        Assert.Contains(m_folder.PathOf("gone"), Assert.Single(m_log.Errors));
    }
}
