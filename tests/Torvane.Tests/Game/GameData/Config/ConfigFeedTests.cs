/*
 * Checks that the game's configuration tables can be refilled from a spreadsheet feed, and that a
 * bad answer leaves them as they were. The constructor starts a FeedServer that answers from
 * m_pages, and Launch starts a game whose web client and host setting point at it. A test first
 * calls ServeCompiledRows, so that each page has a good answer, then overrides the page it studies
 * and fetches through Reload or the developer menu. Launch must come first, because the good
 * answers are built from the tables of the running game.
 */
using System.Globalization;
using System.Text.Json;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game;
using Torvane.Game.GameData.Config;
using Torvane.Game.GameData.Constants;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Tests.Game.GameData.Config;

public sealed class ConfigFeedTests : IDisposable
{
    private const string Key = "doc-key";
    /// <summary>
    /// The answers by page id. The sheet key plays no part in the lookup, so every configuration
    /// set gets the same pages.
    /// </summary>
    private readonly Dictionary<string, (int Status, string Body)> m_pages = [];
    private readonly FeedServer m_server;
    private readonly string m_contentRoot = Directory.CreateTempSubdirectory("torvane-content-").FullName;

    public ConfigFeedTests()
    {
        // A path such as /feeds/cells/doc-key/od6/public splits into an empty piece, feeds, cells,
        // the key and then the page, hence index 4. A page without an entry is answered with 404.
        m_server = new FeedServer(path => m_pages.GetValueOrDefault(path.Split('/')[4], (404, "")));
        // An empty scene for the tests that need the configuration but no screen.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(m_contentRoot, "Scenes")).FullName, "Test.yaml"), "children:");
    }

    public void Dispose()
    {
        m_server.Dispose();
        Directory.Delete(m_contentRoot, recursive: true);
    }

    [Fact]
    public void A_good_feed_refills_every_table_by_position_without_comments_and_completes_once()
    {
        using var game = Launch();
        ServeCompiledRows();
        // Keeps hold of the compiled row itself, to check below that a refill puts new rows in
        // place and does not write into the old ones.
        var compiled = GameConfig.globalData.desiredFPS;
        // The comment columns, the column without a heading, the comment row and the row without
        // an id must all be dropped. Counting the value column by its place in the sheet, or the
        // 77 as a row, would shift the values, because the getters read by row position.
        m_pages["od6"] = (200, Feed(
            [["id", "//why", "val", null, "//note"], ["// a comment row", "", "1"], [null, "", "77"],
            .. GlobalRows().Select(row => row.Id == "DesiredFPS" ? [row.Id, "tuned", "30", "x"] : new[] { row.Id, "", row.Val })]));
        // The verbatim string holds a backslash and an n, which the table must turn into a real
        // line break.
        m_pages["ooc755u"] = (200, Feed([["id", "version", "name"], ["config", "2.1", @"Game\ndesign"]]));

        var (completions, failures) = Reload(game);

        Assert.Equal((1, 0), (completions, failures.Count));
        // One request for each of the eight pages.
        Assert.Equal(8, m_server.Paths.Count);
        Assert.Contains($"/feeds/cells/{Key}/od6/public/basic?alt=json-in-script", m_server.Paths);
        Assert.Equal((13, 30, 2), (GameConfig.globalData.Length, GameConstants.DesiredFPS, GameConstants.InterstitialN));
        // The row taken before the reload still holds the compiled 60, although the table now
        // gives 30.
        Assert.Equal(60, compiled.val);
        Assert.Equal(("Game\ndesign", "2.1"), (GameConfig.configData.config.name, GameConfig.configData.config.version));
    }

    /// <summary>
    /// Each case gives a status, a body and a piece of the expected reason. The closed connection
    /// is matched by the table's name alone. The two Replace calls touch only a cell's address: A2
    /// becomes A9, and B1 loses its column letter. A heading that starts with // drops its column,
    /// which leaves one column or no rows. The last body is 1048576 + 1 bytes, one more than the
    /// limit.
    /// </summary>
    public static TheoryData<int, string, string> BadAnswers => new()
    {
        { 500, "", "answered 500" },
        { FeedServer.Hangs, "", "globalData: " },
        { 200, "callback({\"feed\": {\"entry\": [ }});", "not readable JSON" },
        { 200, "callback({\"feed\": {}});", "no cell list" },
        { 200, Feed([["id", "val"], ["A", "1"]]).Replace("\"A2\"", "\"A9\"", StringComparison.Ordinal), "'A9'" },
        { 200, Feed([["id", "val"], ["A", "1"]]).Replace("\"B1\"", "\"1\"", StringComparison.Ordinal), "'1'" },
        { 200, Feed([["id", "//val"], ["A", "1"]]), "keeps 1 columns" },
        { 200, Feed([["// only comments", "val"]]), "no row is left" },
        { 200, new string(' ', (1 << 20) + 1), "the answer is 1048577 bytes, more than the 1048576 it may be" },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_says_why_and_its_table_keeps_its_rows(int status, string body, string reason)
    {
        using var game = Launch();
        ServeCompiledRows();
        m_pages["od6"] = (status, body);
        var rows = GameConfig.globalData.ToArray();

        var (completions, failures) = Reload(game);

        // The other seven pages answer well, yet one bad page is enough to keep the completion
        // callback from being called.
        Assert.Equal(0, completions);
        Assert.Contains(reason, Assert.Single(failures), StringComparison.Ordinal);
        Assert.StartsWith("globalData: ", failures[0], StringComparison.Ordinal);
        Assert.Same(rows, GameConfig.globalData.ToArray());
        Assert.Equal(60, GameConstants.DesiredFPS);
        Assert.Null(Scene.Find("PlatformReload"));
    }

    /// <summary>
    /// Each case gives a page, a row id, the refused value and the exact failure text. Row numbers
    /// are the sheet's own, with the heading as row 1, so the first value stands in row 2. Some
    /// tables take whole numbers only and refuse 3.5; the others also take fractions. NaN and
    /// Infinity are refused like any value out of range, and 1e39 is more than a float can hold.
    /// Only battleField accepts negative numbers here, down to -1000000.
    /// </summary>
    public static TheoryData<string, string, string, string> RefusedValues => new()
    {
        { "o85ng6", "EntryPriceInTicket", "-3", "mode3: row 3 (EntryPriceInTicket): '-3' is not a whole number from 0 to 1000000000" },
        { "o85ng6", "EntryPriceInTicket", "five", "mode3: row 3 (EntryPriceInTicket): 'five' is not a whole number from 0 to 1000000000" },
        { "ogyugm3", "StartSoftMoney", "lots", "currency: row 2 (StartSoftMoney): 'lots' is not a whole number from 0 to 1000000000" },
        { "ogyugm3", "StartTicketMoney", "3.5", "currency: row 4 (StartTicketMoney): '3.5' is not a whole number from 0 to 1000000000" },
        { "o38h6g6", "HardRewardMax", "99999999999", "mode2: row 7 (HardRewardMax): '99999999999' is not a whole number from 0 to 1000000000" },
        { "od6", "DesiredFPS", "-60", "globalData: row 5 (DesiredFPS): '-60' is not a number from 0 to 1000000000" },
        { "od6", "BuildPointsMax", "-10", "globalData: row 9 (BuildPointsMax): '-10' is not a number from 0 to 1000000000" },
        { "od6", "GlobalRoundTime", "Infinity", "globalData: row 2 (GlobalRoundTime): 'Infinity' is not a number from 0 to 1000000000" },
        { "od6", "HoldForDragTime", "NaN", "globalData: row 8 (HoldForDragTime): 'NaN' is not a number from 0 to 1000000000" },
        { "od6", "CarSpeed", "1e39", "globalData: row 4 (CarSpeed): '1e39' is not a number from 0 to 1000000000" },
        { "oq3mbsx", "RewardForAdWatch", "", "store: row 2 (RewardForAdWatch): '' is not a number from 0 to 1000000000" },
        { "o5nvmtb", "BattleFieldPlayerPositionY", "-1e7", "battleField: row 6 (BattleFieldPlayerPositionY): '-1e7' is not a number from -1000000 to 1000000" },
    };

    [Theory]
    [MemberData(nameof(RefusedValues))]
    public void A_value_that_its_column_cannot_hold_refuses_the_whole_table_and_is_named(
        string page, string id, string value, string status)
    {
        using var game = Launch();
        ServeCompiledRows();
        var before = CurrentRows(page);

        // Every other row changes to a value that its column holds: none of them may be taken either.
        m_pages[page] = (200, Feed([before[0], .. before.Skip(1).Select(row => new[] { row[0], row[0] == id ? value : "1" })]));
        var (completions, failures) = Reload(game);

        Assert.Equal(0, completions);
        Assert.Equal(status, Assert.Single(failures));
        // The rows are written out again from the live table, so a single row that had taken the
        // served 1 would show up.
        Assert.Equal(before, CurrentRows(page));
    }

    [Fact]
    public void The_developer_menu_names_the_value_that_was_refused()
    {
        using var game = Launch(menu: true);
        ServeCompiledRows();
        // The heading is row 1 and the acceptable 5 is row 2, so the refused -3 must be reported
        // as row 3.
        m_pages["o85ng6"] = (200, Feed([["id", "val"], ["FailedBetPriceHardMultuplier", "5"], ["EntryPriceInTicket", "-3"]]));

        PlayUntilAnswered(game, () => Status() != Translated("ConfigFeedLoading"));
        game.Tap("Testers");
        // This wait relies on the tap having put the status back to loading; otherwise the
        // previous answer would end it at once.
        PlayUntilAnswered(game, () => Status() != Translated("ConfigFeedLoading"));

        var reason = "mode3: row 3 (EntryPriceInTicket): '-3' is not a whole number from 0 to 1000000000";
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, Translated("ConfigFeedFailed"), reason), Status());
        Assert.Equal(3, GameConstants.Mode3_EntryPriceInTicket);
    }

    [Fact]
    public void A_short_table_keeps_compiled_values_past_its_end_and_a_full_one_restores_them()
    {
        using var game = Launch();
        ServeCompiledRows();
        // ToList matters: GlobalRows reads the live table lazily, and after the short reload below
        // it would yield only 12 ids.
        var ids = GlobalRows().Select(row => row.Id).ToList();
        m_pages["od6"] = (200, Feed([["id", "val"], .. ids.Take(12).Select(id => new[] { id, "5" })]));

        Assert.Equal(1, Reload(game).Completions);
        // DesiredFPS lies within the 12 served rows and reads 5. InterstitialN reads the
        // thirteenth, which is now missing, so it gives its compiled 2.
        Assert.Equal((12, 5, 2), (GameConfig.globalData.Length, GameConstants.DesiredFPS, GameConstants.InterstitialN));

        m_pages["od6"] = (200, Feed([["id", "val"], .. ids.Select(id => new[] { id, "6" })]));
        Assert.Equal(1, Reload(game).Completions);
        Assert.Equal((13, 6), (GameConfig.globalData.Length, GameConstants.InterstitialN));
    }

    [Fact]
    public void The_developer_menu_fetches_the_chosen_set_and_remembers_it()
    {
        using var game = Launch(menu: true);
        ServeCompiledRows();
        m_pages["ooc755u"] = (200, Feed([["id", "version", "name"], ["config", "3", "Developers"]]));

        // The menu fetches the stored set as it opens; its answer would otherwise pass for the chosen set's.
        PlayUntilAnswered(game, () => Status() != Translated("ConfigFeedLoading"));
        game.Tap("Developers");
        PlayUntilAnswered(game, () => Status() != Translated("ConfigFeedLoading"));

        // The status joins the name and the version of the config row just served.
        Assert.Equal("Developers 3", Status());
        // The choice is stored as a number: 1 for Developers here, 3 for Testers and 0 for the
        // release set in the tests below.
        Assert.Equal(1, Platform.Preferences.GetInt(DebugConfig.SheetPreference));
        Assert.Contains(m_server.Paths, path => path.StartsWith("/feeds/cells/torvane-developers/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_choice_that_names_no_set_falls_back_to_the_release_set()
    {
        using var game = Launch(menu: true);
        ServeCompiledRows();
        // Stored before quitting, because the menu reads the choice when it opens in the next
        // launch.
        Platform.Preferences.SetInt(DebugConfig.SheetPreference, 7);
        game.Quit();

        game.Launch();
        game.PlayToFirstScreen();
        PlayUntilAnswered(game, () => Status() != Translated("ConfigFeedLoading"));

        Assert.Equal(0, Platform.Preferences.GetInt(DebugConfig.SheetPreference));
        Assert.True(Scene.Find<DebugConfig>()!.Owner.Find("Release")!.Get<Toggle>()!.IsOn);
        // The compiled config row is what the server returns here, so this text also shows that
        // the fetch succeeded.
        Assert.Equal("Release 1.0.0", Status());
    }

    [Fact]
    public void With_no_host_the_developer_menu_says_so_and_sends_nothing()
    {
        using var game = Launch(menu: true, host: "");

        game.Tap("Testers");
        // A few frames give a request the chance to go out, so that the empty list of paths below
        // means something.
        game.Frames(3);

        Assert.Equal(Translated("ConfigFeedNoHost"), Status());
        // The choice is remembered even though nothing could be fetched for it.
        Assert.Equal(3, Platform.Preferences.GetInt(DebugConfig.SheetPreference));
        Assert.Empty(m_server.Paths);
    }

    private static string Status() => Scene.Find<DebugConfig>()!.Owner.Find("Status")!.Get<Label>()!.Text;

    private static string Translated(string key) => Platform.Translations.Translate(key);

    /// <summary>The spreadsheet's cells feed for these rows; a null cell is not listed.</summary>
    private static string Feed(string?[][] rows)
    {
        // The address is worked out before null cells are dropped, so a gap does not shift its
        // neighbours: row index 2, column index 1 is B3 whatever stands before it. An empty string
        // is still listed as a cell. One letter per column limits a sheet to 26 columns.
        var cells = rows.SelectMany((row, r) => row.Select((text, c) => (Address: $"{(char)('A' + c)}{r + 1}", Text: text)))
            .Where(cell => cell.Text is not null)
            .Select(cell => new { title = new Dictionary<string, string> { ["$t"] = cell.Address }, content = new Dictionary<string, string?> { ["$t"] = cell.Text } });
        // The JSON is wrapped in a function call, as the alt=json-in-script in the request asks,
        // so the reader has to unwrap it before parsing.
        return $"gdata.io.handleScriptLoaded({JsonSerializer.Serialize(new { version = "1.0", feed = new { entry = cells } })});";
    }

    private static IEnumerable<(string Id, string Val)> GlobalRows() =>
        GameConfig.globalData.Select(row => (row.id!, row.val.ToString(CultureInfo.CurrentCulture)));

    /// <summary>
    /// The rows keep the table's order, which matters because the getters go by position and not by
    /// id.
    /// </summary>
    private static string?[][] Rows<T>(IEnumerable<ValueRow<T>> rows)
        where T : struct, IFormattable =>
        [["id", "val"], .. rows.Select(row => new[] { row.id, row.val.ToString(null, CultureInfo.CurrentCulture) })];

    /// <summary>What a page's table holds now, as the feed would write it.</summary>
    private static string?[][] CurrentRows(string page) => page switch
    {
        "ooc755u" => [["id", "version", "name"], .. GameConfig.configData.Select(row => new[] { row.id, row.version, row.name })],
        "od6" => Rows(GameConfig.globalData),
        "o5nvmtb" => Rows(GameConfig.battleField),
        "ogyugm3" => Rows(GameConfig.currency),
        "oq3mbsx" => Rows(GameConfig.store),
        "os4uofu" => Rows(GameConfig.mode1),
        "o38h6g6" => Rows(GameConfig.mode2),
        "o85ng6" => Rows(GameConfig.mode3),
        _ => throw new ArgumentException($"No table has the page '{page}'.", nameof(page)),
    };

    /// <summary>
    /// With menu set, the game plays on to the main menu, whose opening already fetches the stored
    /// set; otherwise it starts the empty scene and fetches nothing until Reload. A null host means
    /// this test's server, while an empty one means that no host is configured.
    /// </summary>
    private TestGame Launch(bool menu = false, string? host = null)
    {
        var client = m_server.Client();
        var game = new TestGame(new HeadlessSetup
        {
            Content = new ContentFolder(m_contentRoot, ContentFolder.Shipped),
            Settings = new Dictionary<string, string> { [GameConfig.FeedHostSetting] = host ?? m_server.Host },
            Start = world =>
            {
                // Provided before the game starts, so that the fetch made by the opening menu
                // already goes through this client.
                world.Provide<IWebClient>(client);
                if (menu)
                    TorvaneGame.Start(world, firstScreen: EGameScreen.MainMenu);
                else
                    world.Start("Test");
            },
        });
        game.Launch();
        if (menu)
            game.PlayToFirstScreen();
        return game;
    }

    /// <summary>
    /// Gives each page an answer equal to what its table holds now. Without it the pages a test
    /// does not set would answer 404 and add failures of their own.
    /// </summary>
    private void ServeCompiledRows()
    {
        foreach (var page in (string[])["ooc755u", "od6", "o5nvmtb", "ogyugm3", "oq3mbsx", "os4uofu", "o38h6g6", "o85ng6"])
            m_pages[page] = (200, Feed(CurrentRows(page)));
    }

    private (int Completions, List<string> Failures) Reload(TestGame game)
    {
        var completions = 0;
        var failures = new List<string>();
        GameConfig.Reload(() => completions++, Key, failures.Add);
        // Waits for the first outcome and also for the PlatformReload object to go, since a reload
        // still under way could affect what the test checks next.
        PlayUntilAnswered(game, () => completions + failures.Count > 0 && Scene.Find("PlatformReload") is null);
        // Three more frames let a second completion or failure show itself; without them a count
        // of one would prove little.
        game.Frames(3);
        return (completions, failures);
    }

    /// <summary>Frames on the fast clock outrun the network: let real time pass between them.</summary>
    private static void PlayUntilAnswered(TestGame game, Func<bool> answered)
    {
        // The deadline uses the real clock, because game time runs ahead of the network.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!answered())
        {
            Assert.True(DateTime.UtcNow < deadline, "The feed did not answer in time.");
            game.Frame();
            Thread.Sleep(2);
        }
    }
}
